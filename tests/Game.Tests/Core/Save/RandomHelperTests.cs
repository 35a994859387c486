/*
 * Checks the numbered random streams: that they resume after a save, do not disturb each other,
 * stay in range and count each draw. The helper keeps the number of draws per stream in the
 * account's randomValueMap, and that count lets a later session pick up where the last one
 * stopped.
 */
using SlotKnight.Game.Core.Save;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Save;

public class RandomHelperTests
{
    /// <summary>Mixed draws from two streams, as a game would take them.</summary>
    static double[] Draws(RandomHelper r, int n) => Enumerable.Range(0, n)
        .SelectMany(i => new double[] { r.Get(1), r.Get(1, -50, 50), r.GetDouble(7), r.GetIndex(7, [1f, 2f, 3f]) })
        .ToArray();

    [Fact]
    public void Every_stream_continues_after_a_save_and_load_where_it_stopped()
    {
        double[] uninterrupted;
        using (var tw = new TestWorld())
        {
            // The record is brought up before the helper is used, so the draws are counted against
            // it.
            _ = SaveData.Instance;
            uninterrupted = Draws(RandomHelper.Instance, 30);
        }

        var first = new TestWorld();
        _ = SaveData.Instance;
        var before = Draws(RandomHelper.Instance, 12);
        SaveData.Instance.SaveData_Account();
        // Twelve rounds with two draws from each stream make 24; GetDouble and GetIndex count as
        // one draw each, just like Get.
        Assert.Equal(new Dictionary<int, int> { [1] = 24, [7] = 24 }, SaveData.Instance.myAccount.randomValueMap);
        var files = first.saves.files;
        first.Dispose();

        using var second = new TestWorld();
        foreach (var (name, text) in files) second.saves.files[name] = text;
        _ = SaveData.Instance;
        var after = Draws(RandomHelper.Instance, 18);

        Assert.Equal(uninterrupted, before.Concat(after));
    }

    [Fact]
    public void Streams_of_different_types_are_independent()
    {
        using var tw = new TestWorld();
        _ = SaveData.Instance;
        var r = RandomHelper.Instance;
        var alone = Enumerable.Range(0, 10).Select(_ => r.Get(3)).ToArray();
        // A new record with the same player ID has no counts, so stream 3 starts over and can be
        // compared with its first run.
        r.Init(new MyAccount { playerID = SaveData.localPlayerID });

        var interleaved = Enumerable.Range(0, 10).Select(_ => { r.Get(4); return r.Get(3); }).ToArray();

        Assert.Equal(alone, interleaved);
        Assert.NotEqual(alone, Enumerable.Range(0, 10).Select(_ => r.Get(5)).ToArray());
    }

    [Fact]
    public void Draws_stay_in_their_ranges_and_each_one_is_counted_even_from_an_empty_range()
    {
        using var tw = new TestWorld();
        var r = RandomHelper.Instance;
        r.Init(new MyAccount());
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(r.Get(0), 0, int.MaxValue - 1);
            Assert.InRange(r.Get(0, 5, 10), 5, 9);
            Assert.InRange(r.GetDouble(0), 0.0, 0.9999999999);
        }
        Assert.Equal(5, r.Get(0, 5, 5));
        // 2000 rounds of three draws make 6000, and the draw from the empty range 5 to 5 adds one
        // although its result is fixed.
        Assert.Equal(6001, r.myAccount.randomValueMap[0]);
    }

    /// <summary>
    /// An entry of zero weight is not picked while another has weight; when all are zero the last
    /// index, here 2, is returned.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0f, 0f, 0f }, 2)]
    [InlineData(new float[] { 0f, 1f, 0f }, 1)]
    [InlineData(new float[] { 5f }, 0)]
    public void A_weighted_index_follows_the_weights_and_all_zero_weights_give_the_last(float[] weights, int only)
    {
        using var tw = new TestWorld();
        var r = RandomHelper.Instance;
        r.Init(new MyAccount());
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(only, r.GetIndex(9, weights)));
    }
}
