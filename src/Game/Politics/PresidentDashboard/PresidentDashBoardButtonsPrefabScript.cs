using Engine;
using Engine.UI;

namespace Game.Politics;

/// <summary>A war tool's button, which dresses itself with the war picture when its scene starts.</summary>
public sealed class PresidentDashBoardButtonsPrefabScript : Behaviour
{
    public const string Picture = "WAR_Button";

    protected override void Start() => PresidentDashboardMainScript.AddImageInButton(GetComponent<Button>(), Picture);
}
