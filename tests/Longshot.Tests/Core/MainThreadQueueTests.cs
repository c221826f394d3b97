/*
 * Checks that work handed to Runtime.Post waits for the next stepped frame and then runs on the
 * main thread. Each test starts its own host, posts work, then steps frames by hand. Tests with
 * worker threads join them before stepping, so the queue is complete when it drains.
 */
namespace Longshot.Tests.Core;

[Collection("Runtime")]
public sealed class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadInTheNextFrame()
    {
        using var host = Bare.Host(_ => { });
        host.RunFrame();
        int? ranOnThread = null;
        int? ranInFrame = null;
        var worker = new Thread(() => host.Runtime.Post(() =>
        {
            ranOnThread = Environment.CurrentManagedThreadId;
            ranInFrame = host.Frame;
        }));
        worker.Start();
        worker.Join();
        Assert.Null(ranOnThread);

        var frame = host.Frame;
        host.RunFrame();
        Assert.Equal(host.Runtime.MainThreadId, ranOnThread);
        Assert.Equal(frame, ranInFrame);
    }

    [Fact]
    public void WorkPostedWhileTheQueueDrainsWaitsForTheNextFrame()
    {
        using var host = Bare.Host(_ => { });
        var runs = 0;
        // Reposts itself, so it is queued once per frame. A drain that also took newly posted work
        // would never end.
        void Again() { runs++; host.Runtime.Post(Again); }
        host.Runtime.Post(Again);
        host.RunFrames(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void ManyThreadsPostingLoseNothing()
    {
        using var host = Bare.Host(_ => { });
        var count = 0;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            // The plain count++ needs no lock, because the posted work runs on one thread: 4
            // threads x 500 posts = 2000.
            for (var i = 0; i < 500; i++) host.Runtime.Post(() => count++);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        host.RunFrame();
        Assert.Equal(2000, count);
    }
}
