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

    /// <summary>
    /// Escape's step back: to <paramref name="origin"/> when the screen names where it came from, else to the screen
    /// below this one on the stack. A screen the stack does not hold came from the top entry, so that one opens.
    /// </summary>
    public void StepBack(string? origin = null)
    {
        var list = ListForBackButton.Instance?.SceneListForBackButton;
        if (list is null) return;
        var held = list.Count > 0 && string.Equals(list[^1], SceneManager.GetActiveScene().name, StringComparison.Ordinal);
        if (origin is not null)
        {
            if (held) list.RemoveAt(list.Count - 1);
            SceneManager.LoadScene(origin);
        }
        else if (held)
        {
            onclickBackButton();
        }
        else if (list.Count > 0)
        {
            // The entry opens again and records itself on entry.
            var target = list[^1];
            list.RemoveAt(list.Count - 1);
            SceneManager.LoadScene(target);
        }
    }
}
