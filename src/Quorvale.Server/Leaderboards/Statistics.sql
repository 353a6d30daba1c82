-- rank_key is the value negated, so that "ahead of" is one ascending row comparison over the rank index.
CREATE TABLE statistics (
    name TEXT NOT NULL,
    account_id TEXT NOT NULL,
    value BIGINT NOT NULL,
    rank_key BIGINT NOT NULL,
    updated BIGINT NOT NULL,
    PRIMARY KEY (name, account_id)
);
CREATE INDEX statistics_rank ON statistics (name, rank_key, updated, account_id);
