using System.Linq.Expressions;
using System.Reflection;

namespace Umbrafell.Platform.Nrbf;

/// <summary>How one member of a record class is stored.</summary>
internal enum MemberKind
{
    Int32,
    Single,
    Boolean,
    String,
    /// <summary>Another record class, or null.</summary>
    Record,
    /// <summary>List&lt;int&gt;.</summary>
    IntList,
    /// <summary>List of a record class; entries may be null.</summary>
    RecordList,
    IntArray,
    BoolArray,
    /// <summary>int[,] with zero lower bounds.</summary>
    IntGrid,
}

internal sealed class RecordMember
{
    public RecordMember(FieldInfo field, MemberKind kind)
    {
        Field = field;
        Kind = kind;
        switch (kind)
        {
            case MemberKind.Int32: SetInt32 = Setter<int>(field); break;
            case MemberKind.Single: SetSingle = Setter<float>(field); break;
            case MemberKind.Boolean: SetBoolean = Setter<bool>(field); break;
            default: SetObject = Setter<object?>(field); break;
        }
    }

    // Reading a large stage sets some twenty thousand members: compiled setters instead of reflection, and no boxing of numbers.
    private static Action<object, T> Setter<T>(FieldInfo field)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(T), "value");
        var assign = Expression.Assign(
            Expression.Field(Expression.Convert(target, field.DeclaringType!), field),
            typeof(T) == field.FieldType ? value : Expression.Convert(value, field.FieldType));
        return Expression.Lambda<Action<object, T>>(assign, target, value).Compile();
    }

    // Saving reads as many: compiled getters too, made the first time a record of the class is saved.
    private Func<object, int>? _getInt;
    private Func<object, float>? _getSingle;
    private Func<object, bool>? _getBool;
    private Func<object, object?>? _getObject;

    public int GetInt32(object o) => (_getInt ??= Getter<int>(Field))(o);
    public float GetSingle(object o) => (_getSingle ??= Getter<float>(Field))(o);
    public bool GetBoolean(object o) => (_getBool ??= Getter<bool>(Field))(o);
    public object? GetObject(object o) => (_getObject ??= Getter<object?>(Field))(o);

    private static Func<object, T> Getter<T>(FieldInfo field)
    {
        var target = Expression.Parameter(typeof(object), "target");
        Expression value = Expression.Field(Expression.Convert(target, field.DeclaringType!), field);
        if (typeof(T) != field.FieldType) value = Expression.Convert(value, typeof(T));
        return Expression.Lambda<Func<object, T>>(value, target).Compile();
    }

    public Action<object, int>? SetInt32 { get; }
    public Action<object, float>? SetSingle { get; }
    public Action<object, bool>? SetBoolean { get; }
    /// <summary>Strings, records, lists, arrays and grids.</summary>
    public Action<object, object?>? SetObject { get; }

    public FieldInfo Field { get; }
    public string Name => Field.Name;
    public MemberKind Kind { get; }
    /// <summary>The record class of a Record member or the entries of a RecordList member.</summary>
    public RecordSchema? Element { get; set; }
    /// <summary>Access to the list of an IntList or RecordList member.</summary>
    public ListAdapter? List { get; set; }
}

/// <summary>
/// The layout of one record class as the save files hold it: the public fields in declaration order.
/// Built once from the classes themselves so the files can never drift from the code.
/// </summary>
internal sealed class RecordSchema
{
    /// <summary>The library every record class is filed under. Fixed for good: files name it.</summary>
    public const string LibraryName = "Umbrafell, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Every class that may be saved, and nothing else.</summary>
    public static readonly IReadOnlyList<Type> RecordTypes =
    [
        typeof(GameDatas), typeof(GlobalDatas), typeof(PlayerDatas), typeof(InvDatas), typeof(ItemsDatas),
        typeof(QuestDatas), typeof(StageDatas), typeof(ElementDatas), typeof(EnemyDatas), typeof(ChestDatas),
        typeof(SaveDatas),
    ];

    private static readonly Dictionary<Type, RecordSchema> ByType = new();
    private static readonly Dictionary<string, RecordSchema> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, ListAdapter> Lists = new();

    static RecordSchema()
    {
        foreach (var type in RecordTypes)
        {
            var schema = new RecordSchema(type);
            ByType.Add(type, schema);
            ByName.Add(schema.Name, schema);
        }
        foreach (var schema in ByType.Values)
            schema.Link();
    }

    private readonly Func<object> _create;

    private RecordSchema(Type type)
    {
        if (!type.IsSealed || type.GetCustomAttribute<SerializableAttribute>() == null || type.Namespace != null)
            throw new InvalidOperationException($"{type} must be a sealed [Serializable] class in the global namespace.");
        var ctor = type.GetConstructor(Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type} needs a parameterless constructor.");
        Type = type;
        Name = type.Name;
        ArrayTypeName = Name + "[]";
        _create = Expression.Lambda<Func<object>>(Expression.New(ctor)).Compile();
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(f => f.MetadataToken)
            .ToArray();
        MemberArray = fields.Select(f => new RecordMember(f, KindOf(f))).ToArray();
        Members = MemberArray;
        MemberNames = Members.Select(m => m.Name).ToArray();
    }

    public Type Type { get; }
    /// <summary>The name the files use: the bare class name.</summary>
    public string Name { get; }
    public string ArrayTypeName { get; }
    public IReadOnlyList<RecordMember> Members { get; }
    /// <summary>The members as an array, for the reader's loop over every record.</summary>
    public RecordMember[] MemberArray { get; }
    public IReadOnlyList<string> MemberNames { get; }

    public object Create() => _create();

    public static RecordSchema? Find(Type type) => ByType.GetValueOrDefault(type);
    public static RecordSchema? Find(string name) => ByName.GetValueOrDefault(name);
    public static ListAdapter? FindList(Type listType) => Lists.GetValueOrDefault(listType);

    private void Link()
    {
        foreach (var m in Members)
        {
            Type t = m.Field.FieldType;
            if (m.Kind == MemberKind.Record)
                m.Element = ByType.GetValueOrDefault(t) ?? throw Unsupported(m.Field);
            else if (m.Kind == MemberKind.RecordList)
                m.Element = ByType.GetValueOrDefault(t.GetGenericArguments()[0]) ?? throw Unsupported(m.Field);
            if (m.Kind is MemberKind.IntList or MemberKind.RecordList)
            {
                if (!Lists.TryGetValue(t, out var adapter))
                {
                    adapter = ListAdapter.For(t.GetGenericArguments()[0], m.Element);
                    Lists.Add(t, adapter);
                }
                m.List = adapter;
            }
        }
    }

    private static MemberKind KindOf(FieldInfo f)
    {
        Type t = f.FieldType;
        if (t == typeof(int)) return MemberKind.Int32;
        if (t == typeof(float)) return MemberKind.Single;
        if (t == typeof(bool)) return MemberKind.Boolean;
        if (t == typeof(string)) return MemberKind.String;
        if (t == typeof(int[])) return MemberKind.IntArray;
        if (t == typeof(bool[])) return MemberKind.BoolArray;
        if (t == typeof(int[,])) return MemberKind.IntGrid;
        if (t == typeof(List<int>)) return MemberKind.IntList;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return MemberKind.RecordList;
        if (t.IsClass && t.IsSealed && t.Namespace == null) return MemberKind.Record;
        throw Unsupported(f);
    }

    private static InvalidOperationException Unsupported(FieldInfo f) =>
        new($"{f.DeclaringType}.{f.Name}: type {f.FieldType} cannot be saved.");
}
