using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>One task of a package on the claim-reward screen: its picture and title.</summary>
public sealed class TaskForClaimReward : Behaviour
{
    // Set in the row template.
    public Text? taskName;

    public void fillTaskName(string? name) => SetText(taskName, name);
}
