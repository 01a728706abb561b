using Engine;

namespace Game.Core;

/// <summary>Records the scenes the player passes through and steps back one of them.</summary>
public sealed class BackButtonScript : Singleton<BackButtonScript>
{
    public void ForBackButton(string sceneName)
    {
        Guard(() =>
        {
            var list = ListForBackButton.Instance!.SceneListForBackButton;
            // A reload of the scene on top adds nothing; case matters, the two spellings are two entries.
            if (list.Count == 0 || !string.Equals(list[^1], sceneName, StringComparison.Ordinal))
                list.Add(sceneName);
        });
    }

    public void onclickBackButton()
    {
        var holder = ListForBackButton.Instance;
        if (holder is null) return;
        var list = holder.SceneListForBackButton;
        var n = list.Count;
        if (n < 2) return;
        var target = list[n - 2];
        list.RemoveAt(n - 1);
        list.RemoveAt(n - 2);
        SceneManager.LoadScene(target);
    }
}
