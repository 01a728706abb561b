/*
 * Checks the counts of unfinished work that the HTTP service, the socket factory and the game host
 * report. The tests start work against a loopback peer, a closed port or a bare task, and read the
 * count before and after it settles. Socket events arrive through the queue, so the socket tests
 * pump it themselves with Pump.
 */
using System.Collections;
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>What the services still owe the main thread, the count a headless wait reads to know the world is still.</summary>
public sealed class InFlightTests
{
    readonly MainThreadQueue _queue = new();

    [Fact]
    public async Task A_request_counts_as_out_until_its_reply_is_back_and_a_failed_one_settles_too()
    {
        var release = new TaskCompletionSource();
        await using var server = new LoopbackHttpServer(async (_, s) =>
        {
            // Holds the reply back until the test has read the count with the request already at
            // the server.
            await release.Task;
            await LoopbackHttpServer.Respond(s, 200, Encoding.UTF8.GetBytes("true"));
        });
        using var web = new HttpWebRequests();

        var held = web.SendAsync(WebMethod.Get, server.Url("/mmorpg/held"));
        Assert.Equal(1, web.InFlight);
        // The server records a request before it calls the handler, so an entry here means the
        // request is fully sent while its reply is still held.
        await Pump.Until(_queue, () => !server.Received.IsEmpty, "the request at the server");
        Assert.Equal(1, web.InFlight);

        release.SetResult();
        Assert.Equal(200, (await Pump.Within(held, "reply")).StatusCode);
        Assert.Equal(0, web.InFlight);

        // The port's listener is stopped again, so the connect is refused. The failure comes back
        // as a result with IsNetworkError set, not as an exception.
        var refused = await Pump.Within(web.SendAsync(WebMethod.Get, "http://127.0.0.1:" + LoopbackHttpServer.FreePort() + "/"), "refusal");
        Assert.True(refused.IsNetworkError);
        Assert.Equal(0, web.InFlight);
    }

    [Fact]
    public async Task A_socket_owes_its_open_while_connecting_and_its_close_once_closed_by_us_until_each_is_queued()
    {
        await using var server = new LoopbackWebSocketServer { HoldHandshake = new() };
        var sockets = new ClientWebSocketFactory(_queue);
        var ws = sockets.Create(server.Url("/feed"));
        var opened = false;
        var closed = false;
        ws.OnOpen += () => opened = true;
        ws.OnClose += (_, _) => closed = true;

        Assert.Equal(0, sockets.InFlight);
        ws.Connect();
        Assert.Equal(1, sockets.InFlight);
        server.HoldHandshake!.SetResult();
        // Until drains before it tests the condition, so the count can reach 0 after that round's
        // drain with the open still queued. The extra Drain below runs it before the assert.
        await Pump.Until(_queue, () => sockets.InFlight == 0, "the open owed");
        Pump.Drain(_queue);
        Assert.True(opened);

        // Open and quiet: a message the server may push some day is not owed.
        Assert.Equal(0, sockets.InFlight);
        ws.Close();
        Assert.Equal(1, sockets.InFlight);
        await Pump.Until(_queue, () => sockets.InFlight == 0, "the close owed");
        Pump.Drain(_queue);
        Assert.True(closed);
    }

    [Fact]
    public async Task A_socket_that_cannot_connect_settles_what_it_owes()
    {
        var sockets = new ClientWebSocketFactory(_queue);
        var ws = sockets.Create("ws://127.0.0.1:" + LoopbackHttpServer.FreePort() + "/feed");
        var closed = false;
        ws.OnClose += (_, _) => closed = true;

        ws.Connect();
        await Pump.Until(_queue, () => closed, "the close of a refused connect");
        Assert.Equal(0, sockets.InFlight);
    }

    sealed class Waiter : Behaviour { }

    static IEnumerator AwaitTask(Task task)
    {
        yield return task;
    }

    [Fact]
    public void A_routine_counts_as_awaiting_while_its_task_runs_and_until_it_resumes()
    {
        var host = new GameHost();
        var owner = new GameObject("Waiter").AddComponent<Waiter>();
        var task = new TaskCompletionSource();

        var routine = owner.StartRoutine(AwaitTask(task.Task));
        Assert.Equal(1, host.RoutinesAwaitingTasks);
        host.Tick(0);
        Assert.Equal(1, host.RoutinesAwaitingTasks);

        task.SetResult();
        // Completing the task does not resume the routine; it counts as awaiting until the next
        // Tick runs it on.
        Assert.Equal(1, host.RoutinesAwaitingTasks);
        host.Tick(0);
        Assert.True(routine.IsDone);
        Assert.Equal(0, host.RoutinesAwaitingTasks);
    }
}
