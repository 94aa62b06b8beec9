namespace SkullStudy.Service;

/// <summary>What became of a session record the app sent.</summary>
internal enum HistoryWrite
{
    Written,
    AlreadyWritten,
    NotYours,
}
