/*
 * Gives the sixth tip its own instance to open and close.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip6 : TutorialTip<PracticeBattleNewTutorialTip6> { }
