using App.Tests.shell.hub;
using Vantor;
using Vantor.Dev;

namespace App.Tests.shell.catalogue;

/// <summary>
/// Every game of the catalogue opened from the hub in one process, played a little and closed: nothing it made
/// may stay (objects, renderers, lights, cameras, bodies, joints, sounds, tweens, tasks), only what was made to
/// outlive scenes; live objects come back to where they were after the first game and managed memory stays flat over a second round; and a
/// second visit of every game works as the first did.
/// </summary>
public sealed class CatalogueTourTests
{
    [Fact]
    public void Every_game_leaves_nothing_behind_when_the_player_goes_back()
    {
        using var hub = new HubFixture();
        var exceptions = new List<string>();
        void OnLog(string message, string stack, LogType type) { if (type == LogType.Exception) exceptions.Add(message + "\n" + stack); }
        Debug.logMessageReceived += OnLog;
        try
        {
            var leftovers = new List<string>();
            HashSet<object>? before = null;
            int objectsAfterFirst = -1;
            long managedAfterFirst = -1, keptAfterFirst = 0;

            void Opening(GameEntry game, int round) => before = Snapshot();
            void Returned(GameEntry game, int round)
            {
                foreach (var item in EngineCensus.Items())
                    if (!before!.Contains(item.what) && !KeptOnPurpose(item, before))
                        leftovers.Add($"{game.SceneName} (visit {round}): {item}");
                if (objectsAfterFirst < 0)
                {
                    objectsAfterFirst = EngineCensus.LiveObjects;
                    managedAfterFirst = SettledManagedMemory(hub);
                    keptAfterFirst = KeptForRun();
                }
            }

            // the first round plays every game for a few seconds; the second only opens and closes each again
            Tour(hub, new GameTour(GameCatalogue.Games, 1, playFrames: 150), Opening, Returned);
            long managedAfterRound = SettledManagedMemory(hub);
            Tour(hub, new GameTour(GameCatalogue.Games, 1, playFrames: 20) { SettleFrames = 12 }, Opening, Returned);

            Assert.True(leftovers.Count == 0, "left behind:\n" + string.Join("\n", leftovers.Take(40)));
            Assert.True(exceptions.Count == 0, "exceptions:\n" + string.Join("\n\n", exceptions.Take(5)));
            Assert.Equal(1, SceneManager.sceneCount);
            Assert.InRange(EngineCensus.LiveObjects, 0, objectsAfterFirst + 20);
            // art a game makes once per run (meshes, atlases, thumbnails) is kept for its next visit, so the first
            // round may grow; a second round that grows again is a game keeping what each visit made
            long managedEnd = SettledManagedMemory(hub);
            Assert.InRange(managedEnd, 0, managedAfterRound + 8L * 1024 * 1024);
            // the run-long stores of painted pictures, synthesised samples and shaped meshes are counted apart: each
            // keeps to its own budget, and together they stay well under what the window's memory allows
            long keptEnd = KeptForRun();
            Assert.InRange(keptEnd, 0, 40L * 1024 * 1024);
            Assert.InRange(managedEnd - (keptEnd - keptAfterFirst), 0, managedAfterFirst + 48L * 1024 * 1024);
        }
        finally { Debug.logMessageReceived -= OnLog; }
    }

    /// <summary>
    /// Managed memory once the work games started on workers (pictures painted behind the game, packing of kept
    /// pixels) has finished: a tour moves on within a second, while such a job still holds its buffers.
    /// </summary>
    static long SettledManagedMemory(HubFixture hub)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long memory = GC.GetTotalMemory(true), done = ThreadPool.CompletedWorkItemCount;
        while (clock.ElapsedMilliseconds < 10_000)
        {
            for (int i = 0; i < 5; i++) hub.app.Step();
            Thread.Sleep(100);
            long nowMemory = GC.GetTotalMemory(true), nowDone = ThreadPool.CompletedWorkItemCount;
            bool quiet = ThreadPool.PendingWorkItemCount == 0 && nowDone == done && Math.Abs(nowMemory - memory) < 1L << 20;
            memory = nowMemory;
            done = nowDone;
            if (quiet) break;
        }
        return memory;
    }

    static long KeptForRun() => Engine.Art.PaintedPictures.bytes + SynthSamples.bytes + MeshCache.bytes;

    static HashSet<object> Snapshot() => EngineCensus.Items().Select(i => i.what).ToHashSet(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Not the game's: what lives in the keep-alive scene, and the tasks and tweens of objects that were there
    /// before the game opened (the hub fading its loading panel, the services).
    /// </summary>
    static bool KeptOnPurpose(EngineCensus.Item item, HashSet<object> before)
        => item.owner is { } go && !go.IsDestroyed
           && (go.scene.name == "DontDestroyOnLoad" || (item.kind is "coroutine" or "tween" or "invoke" or "voice" && before.Contains(go)));

    static void Tour(HubFixture hub, GameTour tour, Action<GameEntry, int> opening, Action<GameEntry, int> returned)
    {
        tour.Opening += opening;
        tour.Returned += returned;
        for (int frame = 0; !tour.Done; frame++)
        {
            Assert.True(frame < 40_000, $"the tour stopped at {tour}");
            hub.app.Step();
            tour.OnFrame();
        }
    }
}
