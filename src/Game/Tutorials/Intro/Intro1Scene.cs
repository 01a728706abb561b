using Engine;

namespace Game.Tutorials;

/// <summary>"Intro1": the first two intro messages over the ruined skyline.</summary>
public sealed class Intro1Scene : SceneBuilder
{
    public override void Build() => IntroScene.Build(secondIntro: false);
}
