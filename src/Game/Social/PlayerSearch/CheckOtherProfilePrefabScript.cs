using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>A row's way to another player's profile: the player it names goes to the profile scene.</summary>
public sealed class CheckOtherProfilePrefabScript : Behaviour
{
    public long selectedOtherPlayerId;

    // The row is the button; a copy binds itself when it comes alive.
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClickViewOtherPlayerProfile);

    public void OnClickViewOtherPlayerProfile()
    {
        SearchStaticutility.Instance.PlayerIdSearched = selectedOtherPlayerId;
        SceneManager.LoadScene("PlayerProfileAfterSearch");
    }
}
