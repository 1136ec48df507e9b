namespace HordeSquad.Game.Data;

/// <summary>Identity fields of the profile; nothing in the game fills them yet.</summary>
[Serializable]
public class UserBase
{
    /// <summary>User id.</summary>
    public string? id;

    /// <summary>E-mail.</summary>
    public string? email;

    /// <summary>Display name.</summary>
    public string? name;
}
