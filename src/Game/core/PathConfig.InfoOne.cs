namespace Game.Core;

public static partial class PathConfig
{
    /// <summary>The resource's outer record: the address record, enciphered.</summary>
    public sealed class InfoOne
    {
        #pragma warning disable IDE1006 // "one" is the resource's key
        public string one = "";
        #pragma warning restore IDE1006

        public InfoOne()
        {
        }

        public InfoOne(string one) => this.one = one;
    }
}
