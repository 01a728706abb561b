/*
 * Gives the second tip its own type and so its own static instance.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class TrainNewTutorialTip2 : TutorialTip<TrainNewTutorialTip2> { }
