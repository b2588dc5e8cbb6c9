namespace Game.Online;

public static partial class NetHelper
{
    /// <summary>The reply envelope: a message, and a code where 400 means a failed request.</summary>
    public sealed class HttpData
    {
        #pragma warning disable IDE1006 // the members are the envelope's own names
        public string msg = "";
        public int code;
        #pragma warning restore IDE1006
    }
}
