using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Markets;

/// <summary>
/// The price bounds an offer form waits for before it places. Its button is greyed while they are on their way; a
/// request that brought none leaves the button usable, and the next tap (which says why it waits) or change of a
/// value asks again, so one failed request never locks the form for good.
/// </summary>
public sealed class OfferBounds(Behaviour owner, Button? button)
{
    public const string AskingAgain = "The price limits have not arrived yet; asking again";

    Func<IEnumerator>? request;
    int asked;
    bool onTheWay;

    /// <summary>Whether the bounds of what the form would place now are there.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Asks the bounds; the request's reply calls <see cref="Take"/> once it holds them for what is chosen now.</summary>
    public void Ask(Func<IEnumerator> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        request = routine;
        Arrived = false;
        onTheWay = true;
        SetUsable(button, false);
        owner.StartRoutine(Await(routine(), ++asked));
    }

    IEnumerator Await(IEnumerator routine, int number)
    {
        yield return routine;
        // A later request decides for itself.
        if (number != asked) yield break;
        onTheWay = false;
        if (!Arrived) SetUsable(button, true);
    }

    /// <summary>The bounds have arrived: the form may place.</summary>
    public void Take()
    {
        Arrived = true;
        SetUsable(button, true);
    }

    /// <summary>Nothing is chosen, so nothing can be placed and nothing is asked.</summary>
    public void None()
    {
        request = null;
        Arrived = false;
        onTheWay = false;
        asked++;
        SetUsable(button, false);
    }

    /// <summary>On a tap: true when the bounds are there; else it says why the form waits and asks again when nothing is on its way.</summary>
    public bool Ready()
    {
        if (Arrived) return true;
        if (!onTheWay && request is { } again)
        {
            SayWhy(AskingAgain);
            Ask(again);
        }
        return false;
    }

    /// <summary>On a change of a value: asks again when the last request brought nothing.</summary>
    public void Changed()
    {
        if (!Arrived && !onTheWay && request is { } again) Ask(again);
    }
}
