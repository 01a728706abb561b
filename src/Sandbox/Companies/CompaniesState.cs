using System.Globalization;
using Sandbox.Players;

namespace Sandbox.Companies;

/// <summary>
/// The players' companies, their staff, job offers and work, and the companies placed at auction; made from the
/// sample by <see cref="CompaniesModule.Reset"/>. Other modules read a player's companies through
/// <see cref="Of"/>; tests change them through <see cref="SandboxState.Update{T}"/>.
/// </summary>
public sealed class CompaniesState
{
    public const string DateFormat = "yyyy-MM-dd";

    public CompaniesSample Sample = new();
    public List<SandboxCompany> Companies = new();
    public List<CompanyAuction> Auctions = new();

    public long NextCompanyId = 1;
    public int NextMemberId = 1;
    public int NextOfferId = 1;
    public long NextAuctionId = 1;

    public IEnumerable<SandboxCompany> Of(long playerId) => Companies.Where(c => c.OwnerId == playerId);

    public SandboxCompany? Owned(long playerId, long companyId) => Companies.FirstOrDefault(c => c.Id == companyId && c.OwnerId == playerId);

    public LevelData? Level(int stage) => Sample.levels.FirstOrDefault(l => l.stage == stage);

    public SkillRangeData? Range(int id) => Sample.skillRanges.FirstOrDefault(r => r.id == id);

    public CompanyProductData? Product(long id) => Sample.products.FirstOrDefault(p => p.productId == id);

    /// <summary>The offer with this id and the company it belongs to, when that company is the player's.</summary>
    public (SandboxCompany company, OfferData offer)? Offer(long playerId, int jobMarketId)
    {
        foreach (var company in Of(playerId))
            if (company.Offers.FirstOrDefault(o => o.jobMarketId == jobMarketId) is { } offer) return (company, offer);
        return null;
    }

    public (SandboxCompany company, MemberData member)? Member(long playerId, int memberId)
    {
        foreach (var company in Of(playerId))
            if (company.Members.FirstOrDefault(m => m.memberId == memberId) is { } member) return (company, member);
        return null;
    }

    /// <summary>
    /// Ends every auction whose time is up: the company goes to the top bidder and his held gold to the seller; with
    /// no bidder the company goes back to the seller. Hold the state's lock.
    /// </summary>
    public void EndAuctions(DateTimeOffset now, PlayersState players)
    {
        ArgumentNullException.ThrowIfNull(players);
        foreach (var auction in Auctions.Where(a => a.EndsAt <= now).ToList())
        {
            Auctions.Remove(auction);
            if (auction.TopBidderId != 0)
            {
                var seller = players.Player(auction.SellerId);
                seller.Gold = Math.Round(seller.Gold + auction.TopBid, 2);
            }
            Hand(auction.Company, auction.TopBidderId != 0 ? auction.TopBidderId : auction.SellerId);
        }
    }

    /// <summary>A company leaves the auction for its new or old owner, under an id of its own among the companies.</summary>
    public void Hand(SandboxCompany company, long ownerId)
    {
        ArgumentNullException.ThrowIfNull(company);
        company.OwnerId = ownerId;
        if (Companies.Any(c => c.Id == company.Id)) company.Id = NextCompanyId++;
        Companies.Add(company);
    }

    /// <summary>The companies of the sample with their work dated back from the day of <paramref name="now"/>, and its auctions ending from then.</summary>
    internal static CompaniesState From(CompaniesSample sample, DateTimeOffset now)
    {
        var today = now.UtcDateTime.Date;
        var state = new CompaniesState { Sample = sample };
        foreach (var data in sample.companies)
        {
            var product = state.Product(data.productId);
            var company = new SandboxCompany
            {
                Id = data.id,
                OwnerId = data.ownerId,
                Name = data.name,
                ProductId = data.productId,
                AltProductId = product?.altProductId ?? 0,
                StateId = data.stateId,
                Stage = data.stage,
                Progress = data.unPostedProd,
                AltProgress = data.unPostedAltProd,
                Members = data.members.Select(Copy).ToList(),
                Offers = data.offers.Select(Copy).ToList(),
            };
            foreach (var day in Enumerable.Range(0, data.work.Select(w => w.days.Count).DefaultIfEmpty(0).Max()))
            {
                foreach (var work in data.work)
                {
                    if (day >= work.days.Count || work.days[day] is not { } done) continue;
                    var member = data.members.FirstOrDefault(m => m.playerId == work.playerId);
                    company.Work.Add(new CompanyWorkReport
                    {
                        playerId = work.playerId,
                        name = member?.playerName ?? "",
                        postedDate = today.AddDays(day - work.days.Count + 1).ToString(DateFormat, CultureInfo.InvariantCulture),
                        workDone = done,
                        workSkill = member?.workSkill ?? 0,
                    });
                }
            }
            state.Companies.Add(company);
        }
        foreach (var data in sample.auctions) state.Auctions.Add(Auction(state, data, now));
        state.NextCompanyId = state.Companies.Select(c => c.Id).DefaultIfEmpty(0).Max() + 1;
        state.NextAuctionId = state.Auctions.Select(a => a.AuctionId).DefaultIfEmpty(0).Max() + 1;
        state.NextMemberId = state.Companies.SelectMany(c => c.Members).Select(m => m.memberId).DefaultIfEmpty(0).Max() + 1;
        state.NextOfferId = state.Companies.SelectMany(c => c.Offers).Select(o => o.jobMarketId).DefaultIfEmpty(0).Max() + 1;
        return state;
    }

    static CompanyAuction Auction(CompaniesState state, AuctionData data, DateTimeOffset now) => new()
    {
        AuctionId = data.auctionId,
        SellerId = data.sellerId,
        Company = new SandboxCompany
        {
            Id = data.companyId, OwnerId = data.sellerId, Name = data.companyName, ProductId = data.productId,
            AltProductId = state.Product(data.productId)?.altProductId ?? 0, StateId = data.stateId, Stage = data.stage,
        },
        EndsAt = now + TimeSpan.FromMinutes(data.endsInMinutes),
        TopBidderId = data.topBidderId,
        TopBid = data.topBid,
    };

    static MemberData Copy(MemberData m) => new()
    {
        memberId = m.memberId, playerId = m.playerId, playerName = m.playerName, skill = m.skill, salary = m.salary, workSkill = m.workSkill,
    };

    static OfferData Copy(OfferData o) => new() { jobMarketId = o.jobMarketId, skillRangeId = o.skillRangeId, noOfEmp = o.noOfEmp, salary = o.salary };
}
