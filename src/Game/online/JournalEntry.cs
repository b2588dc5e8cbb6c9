namespace Game.Online;

/// <summary>The newest unacknowledged record of one kind of save: its request path, its order among saves, its JSON.</summary>
public sealed record JournalEntry(string Path, long Seq, string Json);
