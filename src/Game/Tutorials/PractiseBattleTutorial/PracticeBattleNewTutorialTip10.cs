/*
 * Gives the closing tip of the ten-step walk-through its own instance.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip10 : TutorialTip<PracticeBattleNewTutorialTip10> { }
