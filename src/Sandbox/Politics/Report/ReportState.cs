namespace Sandbox.Politics.Report;

/// <summary>
/// The report's part of the world: the sample, the peace treaties, the running wars with their end times, which states another
/// country holds, and the product-type names the tax panel offers. Tests change it through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class ReportState
{
    public ReportSample Sample = new();

    /// <summary>The running wars; a war is over once its end has passed.</summary>
    public List<RunningWar> Wars = new();

    /// <summary>The peace treaties between two countries, the sample's and those accepted since.</summary>
    public List<SampleAlliance> Alliances = new();

    /// <summary>Who holds a state that is not its own country's, by state id.</summary>
    public Dictionary<int, int> HeldBy = new();

    /// <summary>The tax panel's product types in the order sent; "All" names every product.</summary>
    public List<string> ProductTypes = new();

    /// <summary>Whether the opening reply marks the country it answers for as current.</summary>
    public bool MarkCurrent = true;
}
