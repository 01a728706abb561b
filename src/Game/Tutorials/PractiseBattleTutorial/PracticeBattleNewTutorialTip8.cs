/*
 * Gives the eighth tip its own instance; the live tutorial ends on it.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip8 : TutorialTip<PracticeBattleNewTutorialTip8> { }
