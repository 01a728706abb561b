namespace Sandbox.Hub;

/// <summary>
/// The hub's and the banner's part of the world, switchable by tests: the hot deals and announcements, the
/// player's ministries and presidency, and a raise-fund campaign.
/// </summary>
public sealed class HubState
{
    /// <summary>Picture addresses without a scheme are names of the world's own pictures.</summary>
    public GetImagesForDashboardPojo HotDeals = new();

    public List<AnnouncementPojo> Announcements = new();
    public bool DefenceMinister;
    public bool FinanceMinister;
    public bool ActivePresident;

    /// <summary>The sample's battle order stands as the world begins, so every citizen of its country has it.</summary>
    public bool BattleOrder;

    /// <summary>The campaign that runs, or none.</summary>
    public RaiseFundPOJO? RaiseFund;

    /// <summary>How long the hot deals wait before they answer.</summary>
    public TimeSpan HotDealDelay;

    /// <summary>The campaign switched on by <see cref="HubModule.Switch"/>.</summary>
    public RaiseFundPOJO SampleRaiseFund = new();
}
