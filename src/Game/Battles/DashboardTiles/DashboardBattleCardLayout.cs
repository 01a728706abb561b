/*
 * Builds the three dashboard cards in code on a game object the caller supplies, and returns the
 * card script with its fields set. Each builder starts with Face, which puts the surface, button,
 * column and script on that object, then adds its rows from top to bottom, since the column shows
 * children in the order they were made. Practice and Real share the row of shares and the fill
 * bar; President adds a name and a country line and uses a slider. The texts hold starting values
 * until the script's fillData writes a battle's figures.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Battles;

/// <summary>
/// The dashboard tiles' card templates: the attacker's share on the left in the attacker's ink, the defender's on the
/// right, the bar between them, and the countdown. The whole card is its tap.
/// </summary>
public static class DashboardBattleCardLayout
{
    const int Padding = 12;
    const float Spacing = 4;
    const float ShareHeight = 36;
    const float BarHeight = 14;
    const float TimeHeight = 36;
    const float SmallFlagWidth = 42;
    const float SmallFlagHeight = 28;

    public static PrefabScriptForPractiseBattle Practice(GameObject card)
    {
        var script = Face<PrefabScriptForPractiseBattle>(card);
        // Without flags the returned pair is null and can be ignored; the two share texts are
        // assigned to the script inside the call.
        Shares(card, script, flags: false);
        script.warProgressBar = Bar(card);
        script.Timer = Countdown(card);
        return script;
    }

    public static PrefabScriptForRealBattleSocketInDashboard Real(GameObject card)
    {
        var script = Face<PrefabScriptForRealBattleSocketInDashboard>(card);
        var (flag1, flag2) = Shares(card, script, flags: true);
        (script.flag1, script.flag2) = (flag1, flag2);
        script.warProgressBar = Bar(card);
        script.Timer = Countdown(card);
        return script;
    }

    /// <summary>The president's roomier card: the state over both countries, their shares on a slider, the countdown.</summary>
    public static PrefabScriptForPresidentDashBoardRealBattle President(GameObject card)
    {
        var script = Face<PrefabScriptForPresidentDashBoardRealBattle>(card);
        // Replaces the narrower padding that Face has just set, so this has to come after it.
        card.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(24, 24, 14, 14);
        script.battleNameText = Kit.Value(card, "battleNameText", Theme.Small, alignment: TextAnchor.MiddleCenter);
        Kit.Size(script.battleNameText.gameObject, height: ShareHeight);

        var countries = Kit.SideBySide(card, "Countries");
        var a = Kit.Line(countries, "Attacker", 12);
        script.flag1 = Kit.Flag(a, "flag1", SmallFlagWidth, SmallFlagHeight);
        script.country1 = Kit.Value(a, "country1", Theme.Caption, Theme.TextSecondary);
        var d = Kit.Line(countries, "Defender", 12, TextAnchor.MiddleRight);
        script.country2 = Kit.Value(d, "country2", Theme.Caption, Theme.TextSecondary, TextAnchor.MiddleRight);
        // Made after country2, so the flag ends up at the outer right edge and mirrors the
        // attacker's flag at the outer left.
        script.flag2 = Kit.Flag(d, "flag2", SmallFlagWidth, SmallFlagHeight);

        (script.firstTeamDamage, script.SecondTeamDamage) = Percents(card);
        var slider = Kit.ProgressBar(card, "sliderForDamage", BarHeight, Theme.Danger);
        // Tints the image on the slider's own object in the defender's ink, as the bar's fill was
        // given the attacker's.
        slider.gameObject.GetComponent<Image>()!.color = Theme.Info;
        // Starts at the middle, the same position the card shows for a battle without damage, and
        // raises no change event while the template is being built.
        slider.SetValueWithoutNotify(0.5f);
        script.sliderForDamage = slider;
        script.Timer = Countdown(card);
        return script;
    }

    /// <summary>The card's surface, its button and its class.</summary>
    static T Face<T>(GameObject card) where T : DashboardBattleCard, new()
    {
        // The surface has to catch pointer hits, because it is what makes the whole card area
        // react as the button.
        var face = Kit.Fill(card, Color.white, raycast: true);
        // The button sits on the same object as the script: AttachTap looks it up there with
        // GetComponent to attach the tap handler.
        var button = card.AddComponent<Button>();
        button.colors = Theme.RowStates;
        button.targetGraphic = face;
        Kit.Column(card, Spacing, new RectOffset(Padding, Padding, 10, 10)).childAlignment = TextAnchor.MiddleCenter;
        // The tile finds this component on the root of the card it instantiates, so it must stay
        // on the card itself and not on a child.
        return card.AddComponent<T>();
    }

    /// <summary>
    /// Children are laid out in creation order: flag, attacker's share, defender's share, flag.
    /// Moving a call here moves the element on the card.
    /// </summary>
    static (Image? flag1, Image? flag2) Shares(GameObject card, DashboardBattleCard script, bool flags)
    {
        var line = Kit.Line(card, "Shares", 8);
        Kit.Size(line, height: ShareHeight, minHeight: ShareHeight);
        var flag1 = flags ? Kit.Flag(line, "flag1", SmallFlagWidth, SmallFlagHeight) : null;
        script.firstTeamDamage = Share(line, "firstTeamDamage", Theme.Danger, TextAnchor.MiddleLeft);
        script.SecondTeamDamage = Share(line, "SecondTeamDamage", Theme.Info, TextAnchor.MiddleRight);
        var flag2 = flags ? Kit.Flag(line, "flag2", SmallFlagWidth, SmallFlagHeight) : null;
        return (flag1, flag2);
    }

    /// <summary>
    /// Builds the same row as Shares without flags, but returns the texts for the caller to assign,
    /// since the president's flags stand in the country line above.
    /// </summary>
    static (Text first, Text second) Percents(GameObject card)
    {
        var line = Kit.Line(card, "Shares", 8);
        Kit.Size(line, height: ShareHeight, minHeight: ShareHeight);
        return (Share(line, "firstTeamDamage", Theme.Danger, TextAnchor.MiddleLeft), Share(line, "SecondTeamDamage", Theme.Info, TextAnchor.MiddleRight));
    }

    static Text Share(GameObject line, string name, Color ink, TextAnchor alignment)
    {
        var text = Kit.Value(line, name, Theme.Small, ink, alignment);
        text.text = "0%";
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Both shares get a flexible width of 1, so they divide the spare width equally and their
        // texts stay at opposite ends.
        Kit.Size(text.gameObject, height: ShareHeight, flexibleWidth: 1);
        return text;
    }

    /// <summary>The attacker's part of the bar in the attacker's ink over the defender's.</summary>
    static Image Bar(GameObject card) => Kit.FillBar(card, "warProgressBar", Theme.Danger, Theme.Info, BarHeight);

    static Text Countdown(GameObject card)
    {
        // Empty until the countdown's first figure, a second after the card comes: a zero would read as an ended battle.
        var text = Kit.Value(card, "Timer", Theme.Small, Theme.Accent, TextAnchor.MiddleCenter);
        text.text = "";
        Kit.Size(text.gameObject, height: TimeHeight, minHeight: TimeHeight);
        // StartCountdown fetches this component through the Timer text; without it on the same
        // object the countdown would silently not start.
        text.gameObject.AddComponent<TimerPrefabScript>();
        return text;
    }
}
