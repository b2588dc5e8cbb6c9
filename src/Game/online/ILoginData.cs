namespace Game.Online;

/// <summary>
/// What the login chain asks of the player's data: build the profile from the profile reply, then the
/// five loading steps in their order. Each step calls its callback exactly once, when its reply has come.
/// Stand-in until the data managers exist; they answer these with their own operations.
/// </summary>
public interface ILoginData
{
    /// <summary>Builds the profile from the reply text; false when the reply holds no record.</summary>
    bool InitProfile(string playerReply);

    void InitShop(Action done);

    void InitYesterdayRank(Action done);

    void InitSignIn(Action done);

    void InitTask(Action done);

    void InitGuide(Action done);
}
