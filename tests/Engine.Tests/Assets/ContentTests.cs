/*
 * Checks that tables read ahead of time give readers the same results as a direct read. Each test
 * runs on a scratch device holding small JSON files, reads ahead by path and type, then asks for
 * the tables.
 */
namespace Velmora.Engine.Tests;

public class ContentTests
{
    private const string Prices = "balance/Prices.json";
    private const string Broken = "balance/Broken.json";

    [Fact]
    public void A_table_read_ahead_goes_to_the_first_reader_of_its_type_and_every_other_read_is_its_own()
    {
        using var device = ScratchContent.DeviceWith((Prices, "[1, 2]"));

        device.Run(_ =>
        {
            Content.ReadAhead([(Prices, typeof(List<int>))]).Wait();
            // Asking for another type neither fails nor uses up the list that was read ahead.
            Assert.Equal([1, 2], Content.ReadJson<int[]>(Prices));
            var first = Content.ReadJson<List<int>>(Prices);
            // Changing the first reader's list must not show in later reads.
            first.Add(3);

            Assert.Equal([1, 2], Content.ReadJson<List<int>>(Prices));
            Assert.Equal([1, 2], Content.ReadJson<int[]>(Prices));
            Assert.Equal([1, 2, 3], first);
        });
    }

    [Fact]
    public void A_broken_table_read_ahead_is_refused_by_name_to_whoever_asks_for_it()
    {
        using var device = ScratchContent.DeviceWith((Prices, "[1, 2]"), (Broken, "[1,"));

        device.Run(_ =>
        {
            // Waiting does not throw for the broken table, and the sound one beside it still
            // arrives.
            Content.ReadAhead([(Broken, typeof(List<int>)), (Prices, typeof(List<int>))]).Wait();

            Assert.Equal([1, 2], Content.ReadJson<List<int>>(Prices));
            for (var ask = 0; ask < 2; ask++)
                Assert.Contains("content/balance/Broken.json is broken", Assert.Throws<ContentException>(() => Content.ReadJson<List<int>>(Broken)).Message);
        });
    }
}
