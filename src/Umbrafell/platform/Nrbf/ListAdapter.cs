using System.Runtime.CompilerServices;

namespace Umbrafell.Platform.Nrbf;

/// <summary>
/// Reaches inside List&lt;T&gt; the way the format stores it: the backing array (its whole capacity),
/// the count and the change counter.
/// </summary>
internal abstract class ListAdapter
{
    protected ListAdapter(string typeName, string displayName, RecordSchema? element)
    {
        TypeName = typeName;
        DisplayName = displayName;
        Element = element;
    }

    /// <summary>The list's name in the files, its element type written with its library.</summary>
    public string TypeName { get; }
    /// <summary>The list's name for the log, as C# writes it.</summary>
    public string DisplayName { get; }
    /// <summary>The record class of the entries; null for List&lt;int&gt;.</summary>
    public RecordSchema? Element { get; }
    public abstract Type ListType { get; }

    public abstract Array Items(object list);
    public abstract int Count(object list);
    public abstract int Version(object list);
    /// <summary>An array of the list's entry type.</summary>
    public abstract Array NewArray(int length);
    /// <summary>Entry <paramref name="index"/> of an array made by <see cref="NewArray"/>.</summary>
    public abstract void Set(Array items, int index, object? value);
    /// <summary>A new list holding the first <paramref name="count"/> entries of an array made by <see cref="NewArray"/>.</summary>
    public abstract object Create(Array items, int count);

    public static ListAdapter For(Type elementType, RecordSchema? element)
    {
        string library = element == null
            ? "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089"
            : RecordSchema.LibraryName;
        string argName = element?.Name ?? elementType.FullName!;
        string typeName = $"System.Collections.Generic.List`1[[{argName}, {library}]]";
        var adapterType = typeof(ListAdapter<>).MakeGenericType(elementType);
        string displayName = $"List<{element?.Name ?? "int"}>";
        return (ListAdapter)Activator.CreateInstance(adapterType, typeName, displayName, element)!;
    }
}

internal sealed class ListAdapter<T> : ListAdapter
{
    public ListAdapter(string typeName, string displayName, RecordSchema? element) : base(typeName, displayName, element) { }

    public override Type ListType => typeof(List<T>);

    public override Array Items(object list) => ItemsField((List<T>)list);
    public override int Count(object list) => ((List<T>)list).Count;
    public override int Version(object list) => VersionField((List<T>)list);

    public override Array NewArray(int length) => new T[length];

    public override void Set(Array items, int index, object? value) => ((T[])items)[index] = (T)value!;

    public override object Create(Array items, int count)
    {
        var list = new List<T>(count);
        list.AddRange(new ReadOnlySpan<T>((T[])items, 0, count));
        return list;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    private static extern ref T[] ItemsField(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionField(List<T> list);
}
