using Quillane.Engine.Animation;

namespace Quillane.Engine.Tests.Animation;

public sealed class KeyframesTests
{
    [Fact]
    public void Starting_from_the_last_step_finds_what_a_search_from_scratch_finds()
    {
        // Two keys at one time, a step back in time, times on keys, before the first and after the last.
        var keys = new Keyframes<float>([0, 0.5f, 1, 1, 2, 4], [10, 20, 30, 35, 40, 50]);
        float[] times = [-1, 0, 0.2f, 0.4f, 0.5f, 0.7f, 1, 1.5f, 0.6f, 2, 3.9f, 4, 5, 0.1f, 1.2f, float.NaN, 1.3f];
        int step = 0;
        foreach (var time in times)
            Assert.Equal(keys.Around(time), keys.Around(time, ref step));
    }
}
