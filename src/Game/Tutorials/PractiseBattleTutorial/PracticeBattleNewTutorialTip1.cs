/*
 * Gives the opening tip its own type and so its own instance.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip1 : TutorialTip<PracticeBattleNewTutorialTip1> { }
