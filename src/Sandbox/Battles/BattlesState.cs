using Sandbox.Players;

namespace Sandbox.Battles;

/// <summary>The world's real battles, each player's weapons and damage in them, and the switches tests turn.</summary>
public sealed class BattlesState
{
    public BattleSettings Settings = BattleSettings.Quiet();
    public Dictionary<long, Battle> Battles = new();

    /// <summary>Each player's weapons, made on first use.</summary>
    public Dictionary<long, List<Weapon>> Arsenals = new();

    /// <summary>Each player's own damage by battle.</summary>
    public Dictionary<(long battle, long player), double> MyTotals = new();

    /// <summary>Hits each player has fought, which pick the shot kinds in turn.</summary>
    public Dictionary<long, int> Hits = new();

    /// <summary>The hits as received, in order, with the session token replaced by a mark.</summary>
    public List<string> Fights = new();

    /// <summary>The battle joined when a feed names none (0): the one the dashboard's events lead to.</summary>
    public long DefaultBattleId = BattlesModule.DefaultBattleId;

    /// <summary>The sample battles, each at the start of its first round; the dashboard's events lead into them.</summary>
    public static BattlesState Start(DateTimeOffset now, BattleSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var end = now + settings.RoundLength;
        return new BattlesState
        {
            Settings = settings,
            Battles = new Dictionary<long, Battle>
            {
                [7] = new() { Id = 7, Attacker = "China", Defender = "USA", AttackerCountryId = 3, DefenderCountryId = 1, State = "Texas", StateId = 3, Rounds = settings.Rounds, RoundEnd = end },
                [5] = new() { Id = 5, Attacker = "China", Defender = "USA", AttackerCountryId = 3, DefenderCountryId = 1, State = "California", StateId = 2, Rounds = settings.Rounds, RoundEnd = end },
                [12] = new() { Id = 12, Attacker = "Russia", Defender = "United Europe", AttackerCountryId = 8, DefenderCountryId = 4, State = "Germany", StateId = 15, Rounds = settings.Rounds, RoundEnd = end },
            },
        };
    }

    public Battle? Find(long id) => Battles.GetValueOrDefault(id == 0 ? DefaultBattleId : id);

    public List<Weapon> Arsenal(long playerId)
    {
        if (!Arsenals.TryGetValue(playerId, out var weapons)) Arsenals[playerId] = weapons = StartingWeapons();
        return weapons;
    }

    /// <summary>Why a hit with <paramref name="armsId"/> is refused (no such weapon, no ammunition, no HP); none: it may be fired.</summary>
    public string? Refusal(long playerId, long armsId, PlayerState player, out Weapon? weapon)
    {
        weapon = Arsenal(playerId).FirstOrDefault(w => w.ArmsId == armsId);
        if (weapon is null || weapon.Count <= 0) return "You have no such weapon";
        if (weapon.ArmsId != 0 && weapon.Ammunition < 1) return "Not enough ammunition for the " + weapon.Name;
        if (player.Hp < 1) return "Not enough HP: eat to fight on";
        return null;
    }

    /// <summary>
    /// The player's next shot in his own order of shot kinds, its damage from the weapon and his strength; it spends one
    /// round of ammunition (none by hand) and one HP.
    /// </summary>
    public (string kind, double damage, int bullets) Fire(long playerId, Weapon weapon, PlayerState player)
    {
        var count = Hits.GetValueOrDefault(playerId);
        Hits[playerId] = count + 1;
        var (kind, factor) = BattlesModule.Shots[count % BattlesModule.Shots.Length];
        var damage = Math.Round(weapon.BaseDamage * (1 + player.Strength / 1000) * factor);
        var bullets = weapon.ArmsId == 0 ? 0 : 1;
        weapon.Ammunition -= bullets;
        player.Hp = Math.Max(0, player.Hp - 1);
        return (kind, damage, bullets);
    }

    static List<Weapon> StartingWeapons() =>
    [
        new Weapon { ArmsId = 0, BulletId = 0, Name = "Hand", Count = 1, BaseDamage = 10 },
        new Weapon { ArmsId = 1, BulletId = 11, Name = "Pistol", BulletName = "Pistol Bullet", Count = 3, Ammunition = 60, BaseDamage = 35 },
        new Weapon { ArmsId = 2, BulletId = 12, Name = "Rifle", BulletName = "Rifle Bullet", Count = 2, Ammunition = 40, BaseDamage = 80 },
        new Weapon { ArmsId = 3, BulletId = 13, Name = "Machine Gun", BulletName = "Machine Gun Bullet", Count = 1, Ammunition = 30, BaseDamage = 150 },
        new Weapon { ArmsId = 4, BulletId = 14, Name = "Bazooka", BulletName = "Bazooka Shell", Count = 0, Ammunition = 0, BaseDamage = 400 },
    ];
}
