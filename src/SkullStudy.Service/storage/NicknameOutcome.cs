/*
 * Tells SetNicknameAsync's caller whether the nickname was stored or already taken.
 */
namespace SkullStudy.Service;

internal enum NicknameOutcome
{
    Stored,
    TakenByAnother,
}
