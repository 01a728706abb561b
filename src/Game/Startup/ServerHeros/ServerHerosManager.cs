using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>The heroes of an ended world: a heading and one ranked row per hero, then on to the credits.</summary>
public sealed class ServerHerosManager : Behaviour
{
    /// <summary>The rank the next row gets; each visit of the scene starts at 1.</summary>
    public int sn = 1;

    public GameObject? tableRowPrefab;
    public GameObject? tableRowParent;
    public Text? heading;

    protected override void Start() => StartRoutine(Rest.GetWebRequest<ServerHeroInitPojo>(Urls.urlForGetServerHeros, ShowHeros));

    void ShowHeros(ServerHeroInitPojo reply)
    {
        DestroyRows(tableRowParent);
        SetText(heading, reply.heading ?? "");
        if (reply.playerList is not { Count: > 0 } heros) return;
        foreach (var hero in heros)
        {
            var row = Instantiate(tableRowPrefab!, tableRowParent!);
            row.SetActive(true);
            row.GetComponent<ServerHerosListPrefabScript>()!.FillRowData(hero, sn);
            sn++;
        }
    }

    public void GoToCredits() => SceneManager.LoadScene("Credits");
}
