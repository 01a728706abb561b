/*
 * A distinct type for the second work tip, with inherited behaviour only.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class WorkNewTutorialTip2 : TutorialTip<WorkNewTutorialTip2> { }
