/*
 * Gives the ninth tip its own instance, which HitManagerTutorial opens after the video.
 */
using Game.Core.Layout;

namespace Game.Tutorials;

public sealed class PracticeBattleNewTutorialTip9 : TutorialTip<PracticeBattleNewTutorialTip9> { }
