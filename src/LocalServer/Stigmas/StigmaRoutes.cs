/*
 * Answers the two listing requests by reading the account through StigmaCase, without changing it;
 * the first reply carries stigmas and materials together, the second materials alone.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Stigmas;

/// <summary>Listing stigmas and their materials.</summary>
static class StigmaRoutes
{
    [Route(Api.ListupStigma)]
    public static StigmaListupResponseT List(Player player, StigmaListupRequestT request) =>
        new() { Stigmas = player.StigmaSegments(), StigmaMaterials = player.MaterialSegments() };

    [Route(Api.ListupStigmaMaterial)]
    public static StigmaMaterialListupResponseT ListMaterials(Player player, StigmaMaterialListupRequestT request) =>
        new() { StigmaMaterials = player.MaterialSegments() };
}
