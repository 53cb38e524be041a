/*
 * Turns an object into formatter bytes that claim to be one of the record classes although its
 * members do not fit that class. A caller fills one of the classes here, with the generic ones
 * leaving the wrong member type to be picked, and hands it to Forged.As with the name to claim.
 * The formatter then asks the Renamer binder which type name to put in the stream, so the result
 * is a correctly formed stream whose only lie is in the class description.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Tests.Save;

// Look-alikes of record classes with one thing wrong, filed by the formatter under the real class's name.
#pragma warning disable CS0649, CS8618 // fields are filled by initialisers or left at defaults on purpose

[Serializable]
internal sealed class QuestLike<TState, TBoss>
{
    public bool Finished;
    public TState QuestState;
    public int QuestNum;
    public TBoss QuestBoss;
    public int QuestPosX;
    public int QuestPosY;
}

[Serializable]
internal sealed class QuestWithExtra
{
    public bool Finished;
    public int QuestState;
    public int QuestNum;
    public string QuestBoss = "";
    public int QuestPosX;
    public int QuestPosY;
    public int Cheat;
}

[Serializable]
internal sealed class QuestWithoutPosY
{
    public bool Finished;
    public int QuestState;
    public int QuestNum;
    public string QuestBoss = "";
    public int QuestPosX;
}

[Serializable]
internal sealed class InvLike<THead, TPackage>
{
    public THead Head;
    public ItemsDatas Chest, Foots, Left, Right, Neck;
    public TPackage Package;
}

[Serializable]
internal sealed class StageLike<TMap>
{
    public int Stage;
    public List<ElementDatas> Elements = new();
    public List<EnemyDatas> Enemies = new();
    public List<ChestDatas> Chests = new();
    public float StartPosX, StartPosY, EndPosX, EndPosY, PreviousPosX, PreviousPosY;
    public int PreviousStage, Type, GrilleNb, SizeI, SizeJ;
    public TMap Map;
    public bool[] GUITutos = [true];
    public bool[] INVTutos = [false];
    public int[,] MMAlpha = new int[2, 2];
}

[Serializable]
internal sealed class Intruder
{
    public string Command = "rm -rf";
}
#pragma warning restore CS0649, CS8618

internal static class Forged
{
    public static byte[] As(string recordName, object graph)
    {
        using var ms = new MemoryStream();
        // The binder has to know the graph's exact runtime type, since the name is swapped on that
        // match alone.
        new BinaryFormatter { Binder = new Renamer(recordName, graph.GetType()) }.Serialize(ms, graph);
        return ms.ToArray();
    }

    private sealed class Renamer(string name, Type forged) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // Only the root's class is renamed. For another type, such as a nested record or a
            // list, the null names make the formatter write the real ones.
            if (serializedType == forged)
            {
                assemblyName = RecordSchema.LibraryName;
                typeName = name;
            }
            else
            {
                assemblyName = null;
                typeName = null;
            }
        }

        /// <summary>
        /// Serializing does not turn names back into types, so a call here would mean the binder
        /// was used for reading.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();
    }
}
