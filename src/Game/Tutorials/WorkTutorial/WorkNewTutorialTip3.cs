/*
 * A distinct type for the shift tip, adding nothing to TutorialTip.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class WorkNewTutorialTip3 : TutorialTip<WorkNewTutorialTip3> { }
