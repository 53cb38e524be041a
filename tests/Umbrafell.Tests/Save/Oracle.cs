using System.Runtime.Serialization.Formatters.Binary;

namespace Umbrafell.Tests.Save;

/// <summary>The standard binary formatter, used only as the reference for what the format looks like.</summary>
internal static class Oracle
{
    public static byte[] Serialize(object graph)
    {
        using var ms = new MemoryStream();
        new BinaryFormatter().Serialize(ms, graph);
        return ms.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var ms = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(ms);
    }
}
