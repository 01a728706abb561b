/*
 * Gives the third tip a separate instance through its own type argument.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip3 : TutorialTip<PracticeBattleNewTutorialTip3> { }
