namespace Assets.Kostrel.Kernel;

/// <summary>A stored object that can be made first and given its database afterwards.</summary>
public interface ICustomKostrelClass : IKostrelClass
{
    /// <summary>Joins the database and saves the object in it.</summary>
    void CreateDBData(Kostrel database);
}
