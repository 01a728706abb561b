/*
 * Gives the second tip its own type, so handlers reach it by instance.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip2 : TutorialTip<PracticeBattleNewTutorialTip2> { }
