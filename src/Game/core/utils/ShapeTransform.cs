using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Core.Utils;

/// <summary>Holds a list of placed transforms and copies their local positions onto other transforms.</summary>
public sealed class ShapeTransform : Behaviour
{
    /// <summary>Authored step counts (read by nothing).</summary>
    public int[] steps = Array.Empty<int>();

    /// <summary>The placed transforms whose local positions are copied.</summary>
    public List<Transform> posList = new();

    /// <summary>Entries in <see cref="posList"/>.</summary>
    public int totalPos => posList.Count;

    /// <summary>Gives entry i of <paramref name="transforms"/> the local position of entry i of <see cref="posList"/>; missing entries are skipped.</summary>
    public ShapeTransform SetChildPos(IList<Transform?>? transforms)
    {
        if (transforms is null) return this;
        for (var i = 0; i < posList.Count && i < transforms.Count; i++)
        {
            var t = transforms[i];
            if (t != null && posList[i] != null) t.localPosition = posList[i].localPosition;
        }
        return this;
    }
}
