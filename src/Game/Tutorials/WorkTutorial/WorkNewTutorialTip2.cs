namespace Game.Tutorials;

public sealed class WorkNewTutorialTip2 : TutorialTip<WorkNewTutorialTip2> { }
