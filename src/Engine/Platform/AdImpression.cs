/*
 * Carries the details of one impression to the listeners of IAdNetwork.ImpressionReady.
 */
namespace Velmora.Engine;

public sealed record AdImpression(string Network, string InstanceName, string AdUnit, double? Revenue);
