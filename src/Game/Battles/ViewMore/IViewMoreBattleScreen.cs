namespace Game.Battles;

/// <summary>An all-battles screen as its cards see it: where their join and travel buttons lead.</summary>
public interface IViewMoreBattleScreen
{
    void JoinBattle(long battleId);

    void TravelTobattle(long battleId, int stateId, int countryId, string? stateName, string? countryName);
}
