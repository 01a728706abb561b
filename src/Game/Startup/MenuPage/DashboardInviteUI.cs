using Engine;
using Engine.UI;

namespace Game.Startup;

/// <summary>The dashboard's invite panel, which slides in from the side by its handle and back out.</summary>
public sealed class DashboardInviteUI : Behaviour
{
    /// <summary>Where the panel stops when slid in (local x), and how far past its start it tucks away when out.</summary>
    public const float ShownX = 950f;
    public const float TuckX = 13.75f;

    public bool show;
    public float startXPos;
    public Image? arrowImg;

    /// <summary>The handle's arrows: index 0 while the panel is out, index 1 while it is in.</summary>
    public List<Sprite> arrowListhis = new();

    protected override void Start() => startXPos = gameObject.rectTransform.localPosition.x;

    public void OnClickClock() => show = PanelSlide.Flip(this, show, startXPos, ShownX, TuckX, arrowImg, arrowListhis);
}
