namespace GameServer.Records;

/// <summary>A record the client posts for one account.</summary>
public interface IAccountRecord
{
    string Guid { get; set; }

    /// <summary>Fills what a tolerant reader leaves null (a JSON null, or a member written as null).</summary>
    void Normalize();
}
