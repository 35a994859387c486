/*
 * Checks when coroutines resume, in which order, and what stops them. A Host behaviour starts
 * iterators written as local functions or as the shared Wait and Count helpers, and the tests step
 * frames and look at what the iterators recorded. StartCoroutine runs a sequence up to its first
 * yield before it returns, so the frame counts here are measured from that call and not from the
 * next step.
 */
using System.Collections;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Coroutines;

public class CoroutineTests
{
    sealed class Host : Behaviour { }

    static Host MakeHost(TestWorld tw) => new GameObject("host", tw.world).AddComponent<Host>();

    [Theory]
    // wait, time scale, frames after the yield on which the sequence resumes (at 1/60 s a frame)
    [InlineData(0f, 1f, 1)]
    [InlineData(0f, 0.3f, 1)]
    [InlineData(0f, 5f, 1)]
    [InlineData(0.175f, 1f, 11)]   // 10.5 frames of time
    [InlineData(0.175f, 0.3f, 35)] // 0.005 s a frame: 35 frames exactly
    [InlineData(0.175f, 5f, 3)]    // 0.0833 s a frame: 2.1 frames
    [InlineData(0.4f, 1f, 24)]
    [InlineData(0.4f, 0.3f, 80)]
    [InlineData(0.4f, 5f, 5)]      // 4.8 frames
    public void Wait_resumes_on_the_first_frame_whose_scaled_time_reaches_it(float seconds, float scale, int expectedFrames)
    {
        using var tw = new TestWorld();
        tw.Time.timeScale = scale;
        var host = MakeHost(tw);
        int resumedAt = -1;
        int startFrame = tw.Time.frameCount;
        host.StartCoroutine(Body());
        // The three extra frames let a late resume be recorded, so a failure shows by how much it
        // was off.
        tw.Step(expectedFrames + 3);
        Assert.Equal(expectedFrames, resumedAt - startFrame);

        IEnumerator Body()
        {
            // This yield is reached inside StartCoroutine, in the frame stored in startFrame. Even
            // a wait of 0 s therefore resumes one frame later and not at once.
            yield return new WaitForSeconds(seconds);
            resumedAt = tw.Time.frameCount;
        }
    }

    [Fact]
    public void Realtime_wait_runs_while_the_game_is_frozen_and_a_scaled_one_does_not()
    {
        using var tw = new TestWorld();
        tw.Time.timeScale = 0f;
        var host = MakeHost(tw);
        bool real = false, scaled = false;
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => real = true));
        host.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => scaled = true));
        tw.RunFor(1f);
        Assert.True(real);
        Assert.False(scaled);
    }

    /// <summary>
    /// The wait is typed as object so that the same helper can yield a timed wait or the handle of
    /// another coroutine.
    /// </summary>
    static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void A_sequence_started_inside_another_runs_to_its_first_yield_before_the_caller_goes_on()
    {
        using var tw = new TestWorld();
        var host = MakeHost(tw);
        var log = new List<string>();
        host.StartCoroutine(Outer());
        Assert.Equal(["outer start", "inner start", "outer after start"], log);
        tw.Step();
        // Inner reached its first yield before Outer did, yet Outer resumes first: the order
        // follows the start of the sequences, not their yields.
        Assert.Equal(["outer start", "inner start", "outer after start", "outer resumed", "inner resumed"], log);

        IEnumerator Outer()
        {
            log.Add("outer start");
            host.StartCoroutine(Inner());
            log.Add("outer after start");
            yield return null;
            log.Add("outer resumed");
        }

        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return null;
            log.Add("inner resumed");
        }
    }

    [Fact]
    public void Yielding_a_nested_sequence_waits_for_it_and_goes_on_in_the_frame_it_ends()
    {
        using var tw = new TestWorld();
        var host = MakeHost(tw);
        int innerEnd = -1, outerEnd = -1;
        host.StartCoroutine(Outer());
        tw.Step(5);
        // Inner gets to its first yield in frame 0, resumes in frame 1 to yield again, and ends in
        // frame 2. Outer must go on in that same frame, without losing one for the nesting.
        Assert.Equal(2, innerEnd);
        Assert.Equal(innerEnd, outerEnd);

        IEnumerator Outer()
        {
            yield return Inner();
            outerEnd = tw.Time.frameCount;
        }

        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            innerEnd = tw.Time.frameCount;
        }
    }

    [Fact]
    public void Sequences_started_in_one_frame_resume_in_start_order()
    {
        using var tw = new TestWorld();
        var host = MakeHost(tw);
        var order = new List<int>();
        for (int i = 0; i < 3; i++) host.StartCoroutine(Tick(i));
        tw.Step(2);
        // Two steps give two full rounds. A scheduler that removes and adds entries while it runs
        // them could easily change the order in the second one.
        Assert.Equal([0, 1, 2, 0, 1, 2], order);

        IEnumerator Tick(int id)
        {
            while (true)
            {
                yield return null;
                order.Add(id);
            }
        }
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_and_a_handle_stops_one()
    {
        using var tw = new TestWorld();
        var host = MakeHost(tw);
        int a = 0, b = 0;
        var first = host.StartCoroutine(Count(() => a++));
        host.StartCoroutine(Count(() => b++));
        tw.Step(2);
        host.StopCoroutine(first);
        tw.Step(2);
        // The first sequence stays at its two counts while the second, on the same host, goes on
        // to four.
        Assert.Equal(2, a);
        Assert.Equal(4, b);
        host.gameObject.SetActive(false);
        // Showing the object again must not revive the sequence, so b is still 4 after three more
        // frames.
        host.gameObject.SetActive(true);
        tw.Step(3);
        Assert.Equal(4, b);
        // A sequence that was stopped also counts as done, although its iterator never came to an
        // end.
        Assert.True(first.isDone);
    }

    static IEnumerator Count(Action step)
    {
        while (true)
        {
            yield return null;
            step();
        }
    }

    [Fact]
    public void Waiting_on_a_handle_resumes_once_that_sequence_is_done()
    {
        using var tw = new TestWorld();
        var host = MakeHost(tw);
        bool after = false;
        var inner = host.StartCoroutine(Wait(new WaitForSeconds(0.1f), () => { }));
        host.StartCoroutine(Wait(inner, () => after = true));
        // Three frames are 0.05 s, half of the inner wait, so the waiting sequence must still be
        // held.
        tw.Step(3);
        Assert.False(after);
        tw.RunUntil(() => inner.isDone);
        // One more frame leaves room for the waiter to notice the end, whichever of the two is
        // looked at first in a frame.
        tw.Step(1);
        Assert.True(after);
    }
}
