using Engine;
using Engine.Platform;

namespace Game.Core;

/// <summary>A sound an object plays on demand: a button's click, a prize's arrival.</summary>
public sealed class ButtonFX : Behaviour
{
    /// <summary>Where the click plays; the platform's sound when the scene gives none.</summary>
    public ISound? myFx;

    /// <summary>The click clip, a resource path.</summary>
    public string? clickFx;

    /// <summary>Plays the click once, over whatever already plays.</summary>
    public void ClickedSound()
    {
        if (string.IsNullOrEmpty(clickFx)) return;
        (myFx ?? GameSetup.Platform.Sound).PlayClip(clickFx);
    }
}
