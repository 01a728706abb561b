using Engine;

namespace Game.Tutorials;

/// <summary>"Intro2": the last two intro messages; the last tap checks the account with the world.</summary>
public sealed class Intro2Scene : SceneBuilder
{
    public override void Build() => IntroScene.Build(secondIntro: true);
}
