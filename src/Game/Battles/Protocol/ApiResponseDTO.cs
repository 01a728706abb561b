namespace Game.Battles;

/// <summary>The envelope of every text a fight feed receives.</summary>
public sealed class ApiResponseDTO
{
    public string? status;
    public string? message;
    public PracticeBattleInit? mainData;
    public CommonDataBattleDTO? commonData;
    public string? key;
    public NukeDamageSocketDTO? nukeDamage;
}
