/*
 * Numbers the attendance kinds from 0 for Daily to 6 for OpenEvent, by order of declaration.
 */
namespace Quillane.Client.Modes;

public enum eAttendanceType
{
    Daily,
    NewUser,
    ReturnUser,
    Christmas,
    NewYear,
    LunarNewYear,
    OpenEvent,
}
