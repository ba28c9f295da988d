/*
 * Checks that UpdateOrder decides who runs first within the physics, frame and after passes, with
 * ties going to whoever was added first. Two tests filter a journal by hook suffix and compare the
 * labels in order; the third passes a real value from an input writer to a reader through
 * World.Input.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Core;

public class UpdateOrderTests
{
    [Fact]
    public void Frame_after_frame_and_physics_passes_run_by_ascending_order_and_by_addition_where_equal()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.Scene(w =>
        {
            // Added first yet expected last, while stick is added third and expected first, so the
            // order of addition alone can't pass.
            w.Create("camera").Add(new Probe(journal, "camera") { UpdateOrder = FrameOrder.Cameras });
            w.Create("mover1").Add(new Probe(journal, "mover1"));
            w.Create("stick").Add(new Probe(journal, "stick") { UpdateOrder = FrameOrder.InputWriters });
            w.Create("mover2").Add(new Probe(journal, "mover2"));
        });
        t.Step();
        journal.Clear();
        t.Step();

        string[] order = ["stick", "mover1", "mover2", "camera"];
        Assert.Equal(order.Select(n => n + ":physics"), journal.Where(j => j.EndsWith(":physics", StringComparison.Ordinal)));
        Assert.Equal(order.Select(n => n + ":frame"), journal.Where(j => j.EndsWith(":frame", StringComparison.Ordinal)));
        Assert.Equal(order.Select(n => n + ":after"), journal.Where(j => j.EndsWith(":after", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_changed_order_and_a_late_newcomer_take_their_place_from_the_next_pass()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        Probe first = null!;
        t.Scene(w =>
        {
            first = w.Create("a").Add(new Probe(journal, "a"));
            w.Create("b").Add(new Probe(journal, "b"));
        });
        t.Step();
        first.UpdateOrder = 5;
        t.World.Create("early").Add(new Probe(journal, "early") { UpdateOrder = -5 });
        // Gives the changed order and the newcomer a frame to settle before the journal is cleared
        // and one full frame is recorded.
        t.Step();
        journal.Clear();
        t.Step();
        // Early runs at -5, b at its default and a at 5, although a was added first.
        Assert.Equal(["early:frame", "b:frame", "a:frame"], journal.Where(j => j.EndsWith(":frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_mover_reads_the_stick_its_writer_set_in_the_same_frame_whatever_order_they_were_made_in()
    {
        var t = new TestWorld();
        var seen = new List<float>();
        int frame = 0;
        t.Scene(w =>
        {
            // The mover is made first, so without the order it would read last frame's stick.
            var mover = w.Create("mover").Add(new Probe([], "mover"));
            mover.EveryFrame = p => seen.Add(p.World.Input.GetAxis("Vertical"));
            var stick = w.Create("stick").Add(new Probe([], "stick") { UpdateOrder = FrameOrder.InputWriters });
            // Writes 0.1, 0.2 and 0.3 in frames one to three; a mover that ran before it would lag
            // one value behind.
            stick.EveryFrame = p => p.World.Input.SetAxis("Vertical", ++frame / 10f);
        });
        t.Step(3);
        Assert.Equal(seen.Count, frame);
        for (int i = 0; i < seen.Count; i++)
        {
            Assert.Equal((i + 1) / 10f, seen[i], 5);
        }
    }
}
