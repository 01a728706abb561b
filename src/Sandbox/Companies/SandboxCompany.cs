namespace Sandbox.Companies;

/// <summary>One company as the world keeps it; <see cref="ProductId"/> is the product it makes now.</summary>
public sealed class SandboxCompany
{
    public long Id;
    public long OwnerId;
    public string Name = "";
    public long ProductId;

    /// <summary>The other product of a two-product company; 0 for a one-product company.</summary>
    public long AltProductId;

    public int StateId;
    public int Stage = 1;
    public double Progress;
    public double AltProgress;
    public List<MemberData> Members = new();
    public List<OfferData> Offers = new();
    public List<CompanyWorkReport> Work = new();

    public bool Arms => AltProductId != 0;
}
