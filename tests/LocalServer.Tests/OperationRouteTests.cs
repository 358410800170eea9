/*
 * Checks three lists against each other: the operations that Endpoint declares, the routes in
 * RouteTable, and the gaps in Unanswered. The first test lets an operation be routed or a listed
 * gap, but neither both nor none. The second ties each route to its declared verb and path. The
 * last sends real requests to the gaps, so the table's claim is tested against the running server
 * as well.
 */
using System.Text;

namespace Quillane.LocalServer.Tests;

/// <summary>The server answers every operation that the client can send, but for the gaps listed here.</summary>
public class OperationRouteTests : ServerTest
{
    /// <summary>The operations that the server leaves unanswered on purpose, and why. A new gap fails the tests.</summary>
    static readonly Dictionary<Api, string> Unanswered = new()
    {
        [Api.SellCharacter] =
            "no button of the heroines' list sells, and no table gives a heroine's price: only the developer's packet "
            + "sender and the load test's dummies send it, whose traces record the 404",
        [Api.DisassembleEquipment] =
            "no control of the equipment list breaks up, and no table gives what an item becomes: only the load "
            + "test's dummies send it, whose traces record the 404",
        [Api.LockEquipment] = "only the developer's packet sender sends it: the equipment screens have no lock",
        [Api.UnlockEquipment] = "only the developer's packet sender sends it: the equipment screens have no lock",
        [Api.SwapEquipment] = "nothing sends it: heroines trade no equipment on any screen",
        [Api.TutorialPurchase] =
            "nothing sends it: no tutorial buys, and the load test's dummy that would never finds its condition",
        [Api.ConfirmReward] = "nothing sends it: a stage's rewards are granted with its win",
        [Api.AgePurchaseLimitCheck] = "nothing sends it: the shop asks for no age before a purchase",
        [Api.AgeRegister] = "nothing sends it: the shop asks for no age before a purchase",
    };

    /// <summary>
    /// Works in both directions: an operation added without a route fails the first assertion, and
    /// a gap that gains a route fails the second until its entry leaves Unanswered.
    /// </summary>
    [Fact]
    public void Every_operation_has_its_route_but_the_listed_gaps()
    {
        var routed = RouteTable.All.Select(route => route.Operation).ToHashSet();

        // Comparing with an empty list, and not asserting a bool, makes a failure print the
        // operations concerned.
        Assert.Equal(
            [],
            Endpoint.All.Keys.Where(operation => !routed.Contains(operation) && !Unanswered.ContainsKey(operation))
        );
        Assert.Equal([], Unanswered.Keys.Where(routed.Contains));
    }

    [Fact]
    public void Every_route_answers_its_declared_verb_and_path_and_no_other_operation_shares_them()
    {
        Assert.All(
            RouteTable.All,
            route =>
                Assert.Equal(
                    (Endpoint.Of(route.Operation).Verb, Endpoint.Of(route.Operation).Route),
                    (route.Verb, route.Path)
                )
        );
        // The verb is upper-cased in the key, so "post" and "POST" on one path count as shared.
        var shared = Endpoint
            .All.GroupBy(pair => $"{pair.Value.Verb.ToUpperInvariant()} {pair.Value.Route}")
            .Where(group => group.Count() > 1)
            .Select(group => group.Key);
        Assert.Equal([], shared);
    }

    [Fact]
    public void A_listed_gap_is_refused_as_not_available()
    {
        var caller = SignedIn();

        Assert.All(
            Unanswered.Keys,
            operation =>
            {
                var (verb, path) = Endpoint.Of(operation);
                // One body serves for all the gaps, whatever request each declares, since no route
                // is there to read it.
                var (status, body) = caller.Send(verb, path, Wire.Pack(new ChargeEnergyRequestT()));
                Assert.Equal((404, ErrorKey.NotAvailable), (status, Encoding.UTF8.GetString(body)));
            }
        );
    }
}
