/*
 * Gives the first work tip its own type; TutorialTip supplies the behaviour.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class WorkNewTutorialTip1 : TutorialTip<WorkNewTutorialTip1> { }
