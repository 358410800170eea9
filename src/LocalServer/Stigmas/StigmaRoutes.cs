using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Stigmas;

/// <summary>Listing stigmas and their materials.</summary>
static class StigmaRoutes
{
    [Get("api/stigma/listup")]
    public static StigmaListupResponseT List(Player player, StigmaListupRequestT request) =>
        new() { Stigmas = player.StigmaSegments(), StigmaMaterials = player.MaterialSegments() };

    [Get("api/stigma/material/listup")]
    public static StigmaMaterialListupResponseT ListMaterials(Player player, StigmaMaterialListupRequestT request) =>
        new() { StigmaMaterials = player.MaterialSegments() };
}
