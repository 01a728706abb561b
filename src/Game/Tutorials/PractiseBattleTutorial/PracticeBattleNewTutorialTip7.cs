/*
 * Gives the seventh tip its own type, and with it an instance.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip7 : TutorialTip<PracticeBattleNewTutorialTip7> { }
