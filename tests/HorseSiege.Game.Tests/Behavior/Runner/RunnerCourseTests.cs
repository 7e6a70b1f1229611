/*
 * Follows a pool of four pallets as a collector switches them off and the course lays them again
 * at the far end. Make builds the generator, course, pieces and collector and runs one frame, so
 * each test starts with the pool laid and dressed. Collect puts the collector on a pallet for one
 * frame; the test then moves it away and runs further frames to see the pallet return or stay off.
 * Places count on along the course, while pallets keep their index in the pool.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>The course: pallets the collector switched off come back in the next frame, dressed with their place's pieces, until the course's end.</summary>
public class RunnerCourseTests
{
    private sealed record World(GameHost Host, PalletGeneratorLevel Generator, RunnerCourse Course, SceneObject[] Pieces) : IDisposable
    {
        /// <summary>
        /// The index is the pallet's slot in the pool, not its place: pallet 1 starts on place 1
        /// and stands on place 4 after its first return.
        /// </summary>
        public Transform Pallet(int i) => Generator.PalletsArray[i];

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Four pallets 10 apart (z 0, 10, 20, 30; the first two flat, the others and every recycled one at height 1), a piece on places 0, 1 and 5, a collector far behind.</summary>
    private static World Make(float endZ = float.PositiveInfinity)
    {
        PalletGeneratorLevel? generator = null;
        RunnerCourse? course = null;
        var pieces = new SceneObject[3];
        var host = CourseKit.Load(b =>
        {
            // Lowest and highest y are both 1, so the seed cannot vary the raised pallets and the
            // tests can state exact positions.
            generator = CourseKit.Generator(b, 4, g => (g.DistancePellets_Z, g.PalletsLenght_Mini, g.PalletsLenght_Max, g.PalletsPostionMiniY, g.PalletsPostionMaxY) = (10, 0, 1, 1, 1));
            for (int i = 0; i < pieces.Length; i++)
            {
                pieces[i] = b.Create($"Piece {i}");
                // The pieces start switched off, so one that is on later was switched on by the
                // course.
                pieces[i].SetActive(false);
            }
            course = b.Create("Course").AddComponent(new RunnerCourse
            {
                Generator = generator, EndZ = endZ,
                Pieces = [new(0, pieces[0], new Vector3(1, 2, 0)), new(1, pieces[1], new Vector3(-1, 2, 0)), new(5, pieces[2], new Vector3(0, 3, 0))],
            });
            var collector = b.Create("Collector", position: new Vector3(0, 0, -50));
            collector.AddComponent(new BoxCollider { Size = new Vector3(10, 10, 1), IsTrigger = true });
            collector.AddComponent<Collector>();
        });
        host.Frames(1);
        return new World(host, generator!, course!, pieces);
    }

    private static void Collect(World w, int pallet)
    {
        // The collector's box is 1 deep and the pallets stand 10 apart, so it reaches just the one
        // it is put on.
        w.Host.Find("Collector")!.Transform.Position = w.Pallet(pallet).Position;
        w.Host.Frames(1);
    }

    [Fact]
    public void Start_DressesThePoolWithTheirPlacesPieces()
    {
        using var w = Make();

        // A piece stands at its pallet's position plus its own offset: (-1, 2, 0) on the pallet at
        // z 10 gives (-1, 2, 10).
        CourseKit.AssertNear(new Vector3(1, 2, 0), w.Pieces[0].Transform.Position);
        CourseKit.AssertNear(new Vector3(-1, 2, 10), w.Pieces[1].Transform.Position);
        Assert.True(w.Pieces[0].ActiveSelf && w.Pieces[1].ActiveSelf);
        // The pool covers places 0 to 3, so the piece for place 5 has no pallet yet.
        Assert.False(w.Pieces[2].ActiveSelf);
        Assert.Equal(4, w.Course.PalletsLaid);
    }

    [Fact]
    public void Collected_ComesBackInTheNextFrameAtTheFarEndWithItsNewPlacesPieces()
    {
        using var w = Make();
        Collect(w, 1);

        // The frame of the switch-off: the pallet and what stood on it are off, nothing moved yet.
        Assert.False(w.Pallet(1).Owner.ActiveSelf);
        Assert.False(w.Pieces[1].ActiveSelf);
        Assert.Equal(30f, w.Generator.LastPalletZ);

        // The collector is taken away before the next frame so that it touches nothing further
        // while the pallet comes back.
        w.Host.Find("Collector")!.Transform.Position = new Vector3(0, 0, -50);
        w.Host.Frames(1);

        Assert.True(w.Pallet(1).Owner.ActiveSelf);
        Assert.Equal(40f, w.Pallet(1).Position.Z);
        Assert.Equal(5, w.Course.PalletsLaid);
        // The returned pallet took place 4, at z 40, which has no piece. The next one collected
        // takes place 5.
        Assert.False(w.Pieces[2].ActiveSelf);
        Collect(w, 0);
        w.Host.Find("Collector")!.Transform.Position = new Vector3(0, 0, -50);
        w.Host.Frames(1);
        Assert.Equal(50f, w.Pallet(0).Position.Z);
        // Place 5 lies at z 50 and height 1, and the offset (0, 3, 0) lifts the piece to y 4.
        CourseKit.AssertNear(new Vector3(0, 4, 50), w.Pieces[2].Transform.Position);
        Assert.True(w.Pieces[2].ActiveSelf);
        Assert.False(w.Pieces[0].ActiveSelf);
    }

    [Fact]
    public void Collected_BeyondTheEnd_StaysOff()
    {
        // The end itself still counts: place 4 at z 40 is laid, and the next, at z 50, is not.
        using var w = Make(endZ: 40);
        Collect(w, 0);
        w.Host.Find("Collector")!.Transform.Position = new Vector3(0, 0, -50);
        w.Host.Frames(2);
        Assert.Equal(40f, w.Pallet(0).Position.Z);
        Assert.True(w.Course.Complete);

        Collect(w, 1);
        w.Host.Find("Collector")!.Transform.Position = new Vector3(0, 0, -50);
        // A pallet normally returns in the next frame, so five frames show that this one is not
        // merely late.
        w.Host.Frames(5);

        Assert.False(w.Pallet(1).Owner.ActiveSelf);
        Assert.Equal(40f, w.Generator.LastPalletZ);
        Assert.Equal(5, w.Course.PalletsLaid);
    }
}
