/*
 * Linked chain for depth tests: Chain(3) nests three nodes with values 0, 1 and 2.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

[Serializable]
public class SaveNode
{
    public int value;
    public SaveNode? next;

    public static SaveNode Chain(int length)
    {
        var head = new SaveNode();
        var node = head;
        for (var i = 1; i < length; i++)
        {
            node.next = new SaveNode { value = i };
            node = node.next;
        }
        return head;
    }
}
