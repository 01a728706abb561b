/*
 * Gives the fifth tip its own instance; the live tutorial puts two messages in it.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip5 : TutorialTip<PracticeBattleNewTutorialTip5> { }
