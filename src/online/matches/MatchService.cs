/*
 * Lists matches and enters them through the game's server. Create and Join both post a request
 * that is answered with a pass, and Enter turns that pass into a RelayLink over a line to the
 * relay. The line comes from openLine if that gives one, or else from a new UdpLine.
 */
using System.Net;
using System.Net.Sockets;

namespace Vantor.Online;

sealed class MatchService(ServerLink server, Func<MatchPass, IRelayLine>? openLine) : IMatchService
{
    public Operation<IReadOnlyList<ListedMatch>> List(int skill) =>
        Operation.From(server.Ask<IReadOnlyList<ListedMatch>>(HttpMethod.Get, $"{MatchRoutes.Matches}?skill={skill}"));

    public Operation<IMatchLink> Create(string name, int size, bool listed, int skill) =>
        Operation.From(Enter(MatchRoutes.Matches, new NewMatch(name, size, listed, skill)));

    public Operation<IMatchLink> Join(long matchId) => Operation.From(Enter(MatchRoutes.Tickets(matchId), body: null));

    async Task<IMatchLink> Enter(string path, object? body)
    {
        var pass = await server.Ask<MatchPass>(HttpMethod.Post, path, body);
        return new RelayLink(pass.MatchId, openLine?.Invoke(pass) ?? await OpenUdpLine(pass));
    }

    async Task<IRelayLine> OpenUdpLine(MatchPass pass)
    {
        // A pass without a relay host means the relay is reached at the server's own host. Only
        // IPv4 addresses are asked for, and the first is used.
        IPAddress[] addresses = await Dns.GetHostAddressesAsync(
            pass.RelayHost ?? server.Address.Host,
            AddressFamily.InterNetwork
        );
        return new UdpLine(new IPEndPoint(addresses[0], pass.RelayPort), pass.Ticket);
    }
}
