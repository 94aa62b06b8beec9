/*
 * Holds one address that Parse has accepted, with its port and scheme.
 */
using System.Net;

namespace SkullStudy.Service;

internal sealed record ListenEndpoint(IPAddress address, int port, bool https);
