/*
 * A distinct type for the shift-done tip, with behaviour from TutorialTip.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class WorkNewTutorialTip4 : TutorialTip<WorkNewTutorialTip4> { }
