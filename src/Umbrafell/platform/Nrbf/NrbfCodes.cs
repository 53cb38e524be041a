/*
 * Names the byte codes that NrbfReader compares with the bytes of a save; the format fixes their
 * values, so changing one would make existing saves unreadable.
 */
namespace Umbrafell.Platform.Nrbf;

/// <summary>Record type bytes of the MS-NRBF stream.</summary>
internal static class RecordTag
{
    public const byte SerializedStreamHeader = 0x00;
    public const byte ClassWithId = 0x01;
    public const byte SystemClassWithMembersAndTypes = 0x04;
    public const byte ClassWithMembersAndTypes = 0x05;
    public const byte BinaryObjectString = 0x06;
    public const byte BinaryArray = 0x07;
    public const byte MemberReference = 0x09;
    public const byte ObjectNull = 0x0A;
    public const byte MessageEnd = 0x0B;
    public const byte BinaryLibrary = 0x0C;
    /// <summary>
    /// The run length follows in a single byte, so one record covers at most 255 nulls.
    /// </summary>
    public const byte ObjectNullMultiple256 = 0x0D;
    /// <summary>
    /// Here the run length is a four-byte integer.
    /// </summary>
    public const byte ObjectNullMultiple = 0x0E;
    public const byte ArraySinglePrimitive = 0x0F;
}

/// <summary>Member type kinds of a class record's type table.</summary>
internal static class BinaryTypeTag
{
    public const byte Primitive = 0;
    public const byte String = 1;
    public const byte SystemClass = 3;
    public const byte Class = 4;
    public const byte PrimitiveArray = 7;
}

/// <summary>
/// Qualifies both Primitive and PrimitiveArray members, so an int array must match PrimitiveArray
/// and Int32 together.
/// </summary>
internal static class PrimitiveTag
{
    public const byte Boolean = 1;
    public const byte Int32 = 8;
    public const byte Single = 11;
}

internal static class ArrayShapeTag
{
    public const byte Single = 0;
    public const byte Rectangular = 2;
}
