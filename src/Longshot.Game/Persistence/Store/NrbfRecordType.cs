namespace Longshot.Game.Persistence.Store;

/// <summary>The record kinds of the binary object stream that the store's table is written with.</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    SystemClassWithMembersAndTypes = 4,
    BinaryObjectString = 6,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySingleObject = 16,
}
