/*
 * Holds four profile texts that Fill overwrites together, so an argument left out blanks its field
 * and Fill() clears the record.
 */
namespace Quillane.Client.Services;

/// <summary>The profile of whoever is signed in.</summary>
public sealed class SocialUserInfo
{
    public string Id = "";
    public string Name = "";
    public string Email = "";
    public string ImageUrl = "";

    public void Fill(string id = "", string name = "", string email = "", string imageUrl = "") =>
        (Id, Name, Email, ImageUrl) = (id, name, email, imageUrl);
}
