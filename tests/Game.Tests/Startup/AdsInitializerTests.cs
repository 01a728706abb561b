using Game.Tests.Support;

namespace Game.Tests.Startup;

/// <summary>The splash, the first scene of a run, starts the rewarded-ads service.</summary>
public sealed class AdsInitializerTests : IClassFixture<SandboxFixture>, IDisposable
{
    readonly StartupWorld world;

    public AdsInitializerTests(SandboxFixture fixture)
    {
        StartupWorld.Restore(fixture.World);
        world = new StartupWorld(fixture.World.BaseUrl, StartupWorld.Player);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void the_splash_initialises_the_ads_service_when_it_starts()
    {
        var ads = (Engine.Platform.HeadlessRewardedAds)world.services.RewardedAds;
        Assert.False(ads.Initialized);

        world.Load(StartupWorld.Splash);

        Assert.NotNull(Engine.EngineObject.FindObjectOfType<Game.Social.AdsInitializer>());
        Assert.True(ads.Initialized);
        // Only the service: the ads themselves belong to the ads manager of the work and training screens.
        Assert.Empty(ads.Ads);
    }
}
