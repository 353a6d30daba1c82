-- For each board, how many players hold a value under each prefix of the value's 32 bits, four bits a level: the
-- players ahead of a value are the sums of at most 15 siblings on each of 8 levels, however large the board is.
CREATE TABLE rank_tree (
    name TEXT NOT NULL,
    depth BIGINT NOT NULL,
    prefix BIGINT NOT NULL,
    players BIGINT NOT NULL,
    PRIMARY KEY (name, depth, prefix)
);
-- The tree counts who is ahead now; ties are counted over the rank index.
DROP INDEX statistics_count;
