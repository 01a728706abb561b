/*
 * Builds the end-of-world scene in one pass: a clipped window of credits, a dialog that offers a
 * new world, and a second dialog that counts down to the resume time. Build only lays out objects
 * and wires them; the motion and timing come from the components it attaches. CreditsRoll moves
 * the text each frame, while CreditsManager waits the same PanelDelay before it opens its dialog.
 * The resume dialog is filled and opened by CreditsMsgUI once the server's reply to the Resume
 * Time button arrives.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>
/// The scene "Credits": the ended world's credits roll for 24 s, then the credits panel offers a new world or the
/// time play resumes here.
/// </summary>
public sealed class CreditsScene : SceneBuilder
{
    /// <summary>Headings and their lines, top to bottom.</summary>
    static readonly (string heading, string[] lines)[] Roll =
    [
        ("Presidents and Ministers", ["who set the taxes, filled the treasuries", "and signed the peace treaties"]),
        ("Party Leaders", ["who stood for election and won the votes"]),
        ("Soldiers and Mercenaries", ["who fought every battle for their countries", "and held the line against the nuclear strikes"]),
        ("Workers and Company Owners", ["who kept the factories, farms and mines running"]),
        ("Traders", ["of the product, money, auction and stock markets"]),
        ("Travellers", ["who crossed every state of the eight countries"]),
        ("Every Citizen", ["who played in this world"]),
    ];

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: false);
        CreditsWindow(screen);
        CreditsPanel(screen);
        ResumePanel(screen);
    }

    static void CreditsWindow(KitScreen screen)
    {
        var window = new GameObject("Roll", screen.Body);
        window.AddComponent<RectMask2D>();
        Kit.Size(window, flexibleHeight: 1);

        var content = new GameObject("Content", window);
        var crt = content.rectTransform;
        // Anchors and pivot sit on the top edge because CreditsRoll reads y from there: at minus
        // the window's height the text starts just below the window, at 0 its top meets the
        // window's top.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = Vector2.zero;
        Kit.Column(content, 20);
        // CreditsRoll takes its end point from this height. The anchors and zero sizeDelta alone
        // would leave it 0, and the roll would stop with its first line at the top.
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        Centred(content, "THE END", Theme.Display, Theme.Accent, bold: true);
        Centred(content, "This world has ended. Thank you for playing.", Theme.Body, Theme.TextSecondary, bold: false);
        Gap(content, 120);
        foreach (var (heading, lines) in Roll)
        {
            Centred(content, heading.ToUpperInvariant(), Theme.Caption, Theme.Accent, bold: true);
            foreach (var text in lines) Centred(content, text, Theme.Heading, Theme.TextPrimary, bold: false);
            Gap(content, 90);
        }
        Centred(content, "A new world is waiting.", Theme.Heading, Theme.TextPrimary, bold: true);

        // With a window of 1000 and content of 2000, y runs from -1000 to 1450, which leaves the
        // last line a little above the middle.
        var roll = window.AddComponent<CreditsRoll>();
        roll.content = crt;
        roll.viewport = window.rectTransform;
    }

    static void CreditsPanel(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "This World Has Ended",
            "Start again on a new world now, or see when play resumes on this one.", "CreditsManager");
        var credits = dialog.Root.AddComponent<CreditsManager>();
        // OpenMsgUI looks up CreditsMsgUI.instance at the tap, so this button does nothing unless
        // ResumePanel has built that panel.
        Kit.SecondaryButton(dialog.Buttons, "Resume Time", credits.OpenMsgUI, "ResumeTimeButton");
        Kit.PrimaryButton(dialog.Buttons, "New World", credits.OnClickNewServer, "NewWorldButton");
    }

    static void ResumePanel(KitScreen screen)
    {
        var dialog = Kit.Dialog(screen, "Play Resumes In", "", "CreditsMsgUI");
        var panel = dialog.Root.AddComponent<CreditsMsgUI>();
        // The countdown above the world's message.
        panel.timer = Kit.CountdownText(dialog.Card, "00:00:00", "Timer");
        panel.timer.gameObject.SetSiblingIndex(dialog.Message.gameObject.GetSiblingIndex());
        // The dialog's own message label is reused; it stays empty until CheckTimer writes the
        // reply's message into it.
        panel.msgText = dialog.Message;
        Kit.Label(dialog.Content, "The game starts again by itself when play resumes.", Theme.Caption, Theme.TextMuted, "Hint", TextAnchor.MiddleCenter);
        Kit.SecondaryButton(dialog.Buttons, "Back", panel.Close, "BackButton");
    }

    static void Centred(GameObject parent, string text, int size, Color color, bool bold)
    {
        var t = Kit.Label(parent, text, size, color, "Line", TextAnchor.MiddleCenter);
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
    }

    /// <summary>
    /// The column's spacing of 20 is added on both sides, so a gap of 90 parts its neighbours by
    /// 130.
    /// </summary>
    static void Gap(GameObject parent, float height) => Kit.Size(new GameObject("Gap", parent), height: height);
}
