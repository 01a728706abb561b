using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Tutorials;

/// <summary>A tutorial's numbered tips on the screen the host shows, found by the names their builder gives them.</summary>
public static class TutorialTips
{
    /// <summary>Tip number <paramref name="n"/> ("Tip3").</summary>
    public static GameObject Tip(int n) => LoadingUI.instance!.OnScreen("Tip" + n);

    /// <summary>Whether the tip is open: active, opaque and taking touches.</summary>
    public static bool Open(HeadlessDriver driver, int n) => driver.PanelOpen(Tip(n).GetComponent<FadeGroup>()!);

    /// <summary>Presses a button of the tip, by the name its builder gave it.</summary>
    public static void Press(HeadlessDriver driver, int n, string button) => driver.Click(Tip(n).Part(button));
}
