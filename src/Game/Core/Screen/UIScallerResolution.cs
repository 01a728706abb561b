/*
 * Start finds the scaler on its own object, then SetInfo copies the device's screen size into it;
 * calling SetInfo again re-reads the size.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Gives the canvas scaler of its object the device's screen resolution.</summary>
public sealed class UIScallerResolution : Behaviour
{
    public float resoX;
    public float resoY;
    public CanvasScaler? canvasScaler;

    protected override void Start()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        SetInfo();
    }

    public void SetInfo()
    {
        var device = GameSetup.Platform.DeviceInfo;
        resoX = device.ScreenWidth;
        resoY = device.ScreenHeight;
        // Without a live scaler only the two fields change.
        if (canvasScaler.IsAlive()) canvasScaler.referenceResolution = new Vector2(resoX, resoY);
    }
}
