using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>Name-to-picture lookups over the game's item vocabulary, and the one global exception handler.</summary>
public sealed partial class IconManager : Singleton<IconManager>
{
    public GameObject? errorPanel;
    public Text? errorMsg;

    protected override void Awake()
    {
        base.Awake();
        if (!this.IsAlive()) return;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// The global handler: "Connection Timed Out" in the current scene's error panel for 1.5 s, and the
    /// overlay closed. It never retries or changes scene, and never throws: with nothing to show it only logs.
    /// </summary>
    public void FindError(Exception exception)
    {
        try
        {
            Log.Info($"handled failure: {exception.GetType().Name}: {exception.Message}");
            var client = RestManager.Live;
            errorPanel = client?.ErrorMessagePanel;
            errorMsg = client?.errorMessageInPanel;
            if (errorMsg.IsAlive()) errorMsg.text = RestManager.ConnectionTimedOut;
            if (errorPanel.IsAlive()) StartRoutine(RestManager.HidePanel(errorPanel, 1.5f));
            RestManager.CloseOverlay();
        }
        catch (Exception inner)
        {
            Log.Error($"the global handler failed: {inner.GetType().Name}");
        }
    }

    /// <summary>Writes the failure to the debug output and shows nothing.</summary>
    public void FindErrorAndShowThem(Exception exception)
    {
        Log.Info(exception.ToString());
        Log.Info(exception.ToString());
    }

    /// <summary>Where handlers and request routines send what they caught.</summary>
    internal static void ReportToGlobalHandler(Exception e)
    {
        try { instance.FindError(e); }
        catch (Exception inner) { Log.Error($"the global handler failed: {inner.GetType().Name}"); }
    }
}
