/*
 * Gives the third tip a separate type, whose instance both Train and Skip close.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class TrainNewTutorialTip3 : TutorialTip<TrainNewTutorialTip3> { }
