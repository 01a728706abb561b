/*
 * Lets the header reach a notification row's text without searching its children.
 */
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>One notification row.</summary>
public sealed class EventNotificationListPrefabScript : Behaviour
{
    public Text? msg;
}
