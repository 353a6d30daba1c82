-- Counts the boards already kept into the tree; the rank bench counts the boards it seeds with this script too.
INSERT INTO rank_tree (name, depth, prefix, players)
SELECT s.name, d.depth, s.value >> (32 - 4 * d.depth), COUNT(*)
FROM statistics s
CROSS JOIN (
    SELECT 1 AS depth UNION ALL SELECT 2 UNION ALL SELECT 3 UNION ALL SELECT 4
    UNION ALL SELECT 5 UNION ALL SELECT 6 UNION ALL SELECT 7 UNION ALL SELECT 8
) d
GROUP BY s.name, d.depth, s.value >> (32 - 4 * d.depth);
