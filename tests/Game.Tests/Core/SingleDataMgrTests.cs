/*
 * A sample manager built on SingleDataMgr is asked for twice, and the value written through the
 * first answer must show through the second.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class SingleDataMgrTests
{
    private sealed class SampleDataMgr : SingleDataMgr<SampleDataMgr>
    {
        public int Value;
    }

    [Fact]
    public void Instance_is_made_once_and_never_none()
    {
        var first = SampleDataMgr.Instance;
        first.Value = 5;

        Assert.Same(first, SampleDataMgr.Instance);
        Assert.Equal(5, SampleDataMgr.Instance.Value);
    }
}
