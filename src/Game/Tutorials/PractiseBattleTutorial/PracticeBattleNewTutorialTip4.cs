/*
 * Gives the fourth tip its own instance, apart from its neighbours.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip4 : TutorialTip<PracticeBattleNewTutorialTip4> { }
