namespace QuillaneGames.DataSet;

/// <summary>A face of an illustration, named as its animator's state.</summary>
public enum SpineEmotionerType
{
    face1 = 0,
    face2 = 1,
    specialface1 = 2,
    specialface2 = 3,
    specialface3 = 4,
    specialface4 = 5,
    specialface5 = 6,
    specialface6 = 7,
    specialface7 = 8,
    specialface11 = 9,
    specialface12 = 10,
    specialface13 = 11,
    specialface14 = 12,
}
