/*
 * Gives the first tip its own type, so the manager can reach it through the static instance.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class TrainNewTutorialTip1 : TutorialTip<TrainNewTutorialTip1> { }
