/*
 * Pairs a layer's index with its block-layer type, compared by value.
 */
namespace Paydirt.Game;

public sealed record BlockLayerInfo(int layerIndex, BlockLayerType blockLayerType);
