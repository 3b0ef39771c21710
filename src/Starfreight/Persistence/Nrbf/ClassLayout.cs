namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// The member list of a class record: its name, member names and member types, encoded once.
/// The first object of a class carries it whole; later ones refer to that first object.
/// </summary>
internal sealed class ClassLayout
{
    /// <summary>The game's library always takes id 2: the root takes 1 and its class is the library's first use.</summary>
    public const int LibraryId = 2;

    /// <summary>Room for every layout the game's files use; each takes a slot of its own.</summary>
    public const int MaxLayouts = 32;

    private static int s_layouts;

    private ClassLayout(string name, bool isSystemClass, byte[] encoded)
    {
        Name = name;
        IsSystemClass = isSystemClass;
        Encoded = encoded;
        Slot = Interlocked.Increment(ref s_layouts) - 1;
        if (Slot >= MaxLayouts)
            throw new InvalidOperationException("More record layouts than the writer has room for.");
    }

    /// <summary>This layout's index in a writer's table of first objects.</summary>
    public int Slot { get; }

    public string Name { get; }

    public bool IsSystemClass { get; }

    /// <summary>Everything of the record after its object id, up to its member values.</summary>
    public byte[] Encoded { get; }

    public static ClassLayout Game(string name, params Member[] members) => Build(name, false, members);

    public static ClassLayout SystemClass(string name, params Member[] members) => Build(name, true, members);

    private static ClassLayout Build(string name, bool isSystemClass, Member[] members)
    {
        var buffer = new NrbfBuffer();
        buffer.String(name);
        buffer.Int32(members.Length);
        foreach (var member in members)
            buffer.String(member.Name);
        foreach (var member in members)
            buffer.Byte((byte)member.Type);
        foreach (var member in members)
        {
            switch (member.Type)
            {
                case BinaryType.Primitive:
                    buffer.Byte((byte)member.Primitive);
                    break;
                case BinaryType.SystemClass:
                    buffer.String(member.TypeName!);
                    break;
                case BinaryType.Class:
                    buffer.String(member.TypeName!);
                    buffer.Int32(LibraryId);
                    break;
            }
        }
        if (!isSystemClass)
            buffer.Int32(LibraryId);
        return new ClassLayout(name, isSystemClass, buffer.Written.ToArray());
    }

    /// <summary>One member: its stored name and how its type is described.</summary>
    internal readonly record struct Member(string Name, BinaryType Type, PrimitiveType Primitive = 0, string? TypeName = null)
    {
        public static Member Int32(string name) => new(name, BinaryType.Primitive, PrimitiveType.Int32);
        public static Member Single(string name) => new(name, BinaryType.Primitive, PrimitiveType.Single);
        public static Member String(string name) => new(name, BinaryType.String);
        public static Member Class(string name, string typeName) => new(name, BinaryType.Class, TypeName: typeName);
        public static Member SystemClass(string name, string typeName) => new(name, BinaryType.SystemClass, TypeName: typeName);
    }
}
