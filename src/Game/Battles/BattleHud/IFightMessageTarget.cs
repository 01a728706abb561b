namespace Game.Battles;

/// <summary>What a fight screen does with each kind of fight message; the screens differ only in these.</summary>
public interface IFightMessageTarget
{
    /// <summary>The server answered the hit with an error (already shown): the buttons come back.</summary>
    void HitAnswered();

    void Broadcast(CommonDataBattleDTO data);

    /// <summary>The player's HP was restored.</summary>
    void Restored();

    void Nuke(NukeDamageSocketDTO? strike);

    void InitialState(PracticeBattleInit init);

    void OwnHit(PracticeBattleInit hit);
}
